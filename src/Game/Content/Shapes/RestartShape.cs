using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>An open ring with an arrow head at its upper end, going round clockwise: the mark of starting again.</summary>
public sealed class RestartShape : SpriteShape
{
    private const float Radius = 0.58f;

    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        var ring = MathF.Abs(p.Length() - Radius) - 0.13f;

        // Leave a gap in the upper right, between 30 and 90 degrees.
        var angle = MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;
        var gap = MathF.Min(angle - 30f, 90f - angle) * MathF.PI / 180f * p.Length();
        var arc = MathF.Max(ring, gap);

        ReadOnlySpan<Vector2> head = [new(-0.28f, Radius + 0.3f), new(0.22f, Radius), new(-0.28f, Radius - 0.3f)];
        return (MathF.Min(arc, Distance.Polygon(p, head)), 1f);
    }
}
