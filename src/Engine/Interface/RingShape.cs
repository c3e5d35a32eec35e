using System.Numerics;

namespace RingShot.Engine.Interface;

/// <summary>A ring filling the square, its width a share of its radius.</summary>
public sealed class RingShape(float thickness) : SpriteShape
{
    public float Thickness { get; } = thickness;

    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        var half = Distance.Radius * Thickness * 0.5f;
        return (MathF.Abs(p.Length() - (Distance.Radius - half)) - half, 1f);
    }
}
