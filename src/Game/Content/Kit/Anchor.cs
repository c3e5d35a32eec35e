namespace RingShot.Content.Kit;

/// <summary>The edge or corner of the parent (the window, for a widget on the canvas) that a widget is placed against.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
