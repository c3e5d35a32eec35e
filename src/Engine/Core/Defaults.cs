namespace RingShot.Engine.Core;

/// <summary>The portrait screen a world starts with and the fixed frame step of headless runs, shared by every host.</summary>
public static class Defaults
{
    public const int ScreenWidth = 540;
    public const int ScreenHeight = 960;

    /// <summary>Seconds of one headless frame, and of a window frame when the display's rate is unknown.</summary>
    public const float FrameStep = 1f / 60f;
}
