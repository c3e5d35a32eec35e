using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>A chevron, two rounded strokes meeting at a point, pointing right before its turn (180 points left).</summary>
public sealed class ChevronShape(float angle) : SpriteShape
{
    public float Angle { get; } = angle;

    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        var q = Distance.Unturn(p, Angle);
        var tip = new Vector2(0.4f, 0f);
        var upper = Distance.Capsule(q, new Vector2(-0.3f, 0.7f), tip, 0.16f);
        var lower = Distance.Capsule(q, new Vector2(-0.3f, -0.7f), tip, 0.16f);
        return (MathF.Min(upper, lower), 1f);
    }
}
