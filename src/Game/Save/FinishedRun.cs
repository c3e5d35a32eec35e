namespace RingShot.Save;

/// <summary>
/// Whether the player has finished a first run, by losing or by clearing a tower: kept in the preferences under
/// "FinishedRun" (1 from then on). Until then the menu's Play asks for no interstitial.
/// </summary>
public static class FinishedRun
{
    public const string Key = "FinishedRun";

    public static void Mark()
    {
        if (SaveManager.GetKey(Key, 0) == 0)
        {
            SaveManager.SetKey(Key, 1);
        }
    }
}
