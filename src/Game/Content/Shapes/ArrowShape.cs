using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>An arrow, a shaft and a triangular head, pointing right before its turn (90 points up).</summary>
public sealed class ArrowShape(float angle) : SpriteShape
{
    public float Angle { get; } = angle;

    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        var q = Distance.Unturn(p, Angle);
        ReadOnlySpan<Vector2> head = [new(0.05f, 0.62f), new(0.92f, 0f), new(0.05f, -0.62f)];
        return (MathF.Min(Distance.RoundedBox(q, new Vector2(-0.4f, 0f), new Vector2(0.5f, 0.18f), 0.06f), Distance.Polygon(q, head)), 1f);
    }
}
