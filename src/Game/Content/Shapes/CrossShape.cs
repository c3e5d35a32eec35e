using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>Two rounded bars crossing in the middle: a plus, or turned by 45 degrees a close mark.</summary>
public sealed class CrossShape(float angle) : SpriteShape
{
    private static readonly Vector2 Bar = new(0.9f, 0.2f);

    public float Angle { get; } = angle;

    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        var q = Distance.Unturn(p, Angle);
        return (MathF.Min(Distance.RoundedBox(q, Vector2.Zero, Bar, 0.1f), Distance.RoundedBox(q, Vector2.Zero, new Vector2(Bar.Y, Bar.X), 0.1f)), 1f);
    }
}
