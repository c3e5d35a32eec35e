namespace RingShot.Save;

/// <summary>
/// "Reduce motion", kept in the preferences under "ReduceMotion" (1 on, 0 off; off until the player turns it on):
/// no camera shake, no flashes (the bursts of a hit and the pulse of a cleared ring stay away, and a segment hit twice
/// shows red without flashing), panels that appear without springing and fades that take twice as long.
/// </summary>
public static class MotionSetting
{
    public const string Key = "ReduceMotion";

    public static bool IsReduced => SaveManager.GetKey(Key, 0) != 0;

    /// <summary>How fast the interface fades: 1, or half that with motion reduced.</summary>
    public static float FadePace => IsReduced ? 0.5f : 1f;

    public static void Set(bool reduced) => SaveManager.SetKey(Key, reduced ? 1 : 0);
}
