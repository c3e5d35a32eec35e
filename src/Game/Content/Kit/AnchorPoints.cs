using System.Numerics;

namespace RingShot.Content.Kit;

public static class AnchorPoints
{
    /// <summary>The anchor as a share of the parent's area, (0, 0) lower left to (1, 1) upper right.</summary>
    public static Vector2 Point(this Anchor anchor) => anchor switch
    {
        Anchor.TopLeft => new(0f, 1f),
        Anchor.Top => new(0.5f, 1f),
        Anchor.TopRight => new(1f, 1f),
        Anchor.Left => new(0f, 0.5f),
        Anchor.Center => new(0.5f, 0.5f),
        Anchor.Right => new(1f, 0.5f),
        Anchor.BottomLeft => new(0f, 0f),
        Anchor.Bottom => new(0.5f, 0f),
        _ => new(1f, 0f),
    };

    /// <summary>
    /// The anchored position for margins measured inward from the anchor's edges: away from the right or top edge
    /// a margin counts left or down; along a centred axis a positive margin moves right or up.
    /// </summary>
    public static Vector2 Inward(this Anchor anchor, Vector2 margin)
    {
        var point = anchor.Point();
        return new Vector2(point.X >= 1f ? -margin.X : margin.X, point.Y >= 1f ? -margin.Y : margin.Y);
    }
}
