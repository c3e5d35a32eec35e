using System.Numerics;

namespace RingShot.Engine.Interface;

/// <summary>
/// How canvas units map to window pixels: the 1080 × 1920 reference area is scaled uniformly to fit the window
/// and centred, leaving bars on the two sides that are too long. Canvas units have y up from the bottom-left
/// corner of the reference area; window pixels have y down from the window's top-left corner.
/// </summary>
public readonly record struct CanvasMapping(float Scale, Vector2 Offset)
{
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    public static CanvasMapping For(Vector2 screenSize)
    {
        var scale = MathF.Max(0f, MathF.Min(screenSize.X / ReferenceSize.X, screenSize.Y / ReferenceSize.Y));
        return new CanvasMapping(scale, (screenSize - (ReferenceSize * scale)) * 0.5f);
    }

    public Vector2 ToScreen(Vector2 canvasPoint) =>
        new(Offset.X + (canvasPoint.X * Scale), Offset.Y + ((ReferenceSize.Y - canvasPoint.Y) * Scale));

    public Vector2 ToCanvas(Vector2 screenPoint) => Scale <= 0f
        ? Vector2.Zero
        : new((screenPoint.X - Offset.X) / Scale, ReferenceSize.Y - ((screenPoint.Y - Offset.Y) / Scale));

    /// <summary>The window rectangle of an area given by its corners in canvas units.</summary>
    public ScreenRect ToScreen(Vector2 canvasMin, Vector2 canvasMax) => new(
        Offset.X + (canvasMin.X * Scale),
        Offset.Y + ((ReferenceSize.Y - canvasMax.Y) * Scale),
        (canvasMax.X - canvasMin.X) * Scale,
        (canvasMax.Y - canvasMin.Y) * Scale);
}
