using System.Numerics;

namespace RingShot.Engine.Interface;

/// <summary>
/// How canvas units map to window pixels. The 1080 × 1920 reference area is scaled uniformly by whichever of the
/// window's width or height fits it (the smaller ratio), and the canvas then covers the whole window: its area in
/// canvas units is the window size divided by the scale, with no bars and no offset. So a landscape window gives a
/// canvas wider than the reference, a tall one a canvas taller than it, and widgets anchored to an edge or corner
/// sit at that edge or corner of the window. Canvas units have y up from the window's lower-left corner; window
/// pixels have y down from its top-left corner. A bottom inset (a banner's strip) takes that many pixels off the
/// window's bottom edge: the canvas then covers the window above it, and its lower edge sits on the strip.
/// </summary>
public readonly record struct CanvasMapping(float Scale, Vector2 CanvasSize)
{
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    /// <param name="screenSize">The window in pixels.</param>
    /// <param name="bottomInset">Pixels at the window's bottom edge kept free of the canvas.</param>
    public static CanvasMapping For(Vector2 screenSize, float bottomInset = 0f)
    {
        screenSize.Y -= MathF.Max(0f, bottomInset);
        var scale = MathF.Min(screenSize.X / ReferenceSize.X, screenSize.Y / ReferenceSize.Y);
        return scale > 0f ? new CanvasMapping(scale, screenSize / scale) : new CanvasMapping(0f, ReferenceSize);
    }

    /// <summary>The canvas' own area, from its lower-left corner to its upper-right one.</summary>
    public Placement Area => Placement.Canvas(CanvasSize);

    public Vector2 ToScreen(Vector2 canvasPoint) => new(canvasPoint.X * Scale, (CanvasSize.Y - canvasPoint.Y) * Scale);

    public Vector2 ToCanvas(Vector2 screenPoint) => Scale <= 0f
        ? Vector2.Zero
        : new(screenPoint.X / Scale, CanvasSize.Y - (screenPoint.Y / Scale));

    /// <summary>The window rectangle of an area given by its corners in canvas units.</summary>
    public ScreenRect ToScreen(Vector2 canvasMin, Vector2 canvasMax) => new(
        canvasMin.X * Scale,
        (CanvasSize.Y - canvasMax.Y) * Scale,
        (canvasMax.X - canvasMin.X) * Scale,
        (canvasMax.Y - canvasMin.Y) * Scale);
}
