using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Desktop.Ads;

/// <summary>Where the demo network's parts sit in a window, in window pixels: one truth for drawing and for presses.</summary>
internal static class DemoAdLayout
{
    private const float SmallestControl = 36f;

    /// <summary>The close control of a full-window advert, a square in the top-right corner.</summary>
    public static ScreenRect CloseControl(Vector2 window)
    {
        var side = MathF.Max(SmallestControl, 0.1f * MathF.Min(window.X, window.Y));
        var margin = 0.35f * side;
        return new ScreenRect(window.X - margin - side, margin, side, side);
    }

    /// <summary>The banner's strip along the bottom edge, <paramref name="share"/> of the window's height.</summary>
    public static ScreenRect Banner(Vector2 window, float share)
    {
        var height = MathF.Round(window.Y * Math.Clamp(share, 0f, 1f));
        return new ScreenRect(0f, window.Y - height, window.X, height);
    }
}
