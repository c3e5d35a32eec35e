using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>A tick: a short stroke down to the bottom and a long one up to the right.</summary>
public sealed class CheckShape : SpriteShape
{
    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        var bottom = new Vector2(-0.22f, -0.5f);
        return (MathF.Min(
            Distance.Capsule(p, bottom, new Vector2(-0.7f, 0f), 0.16f),
            Distance.Capsule(p, bottom, new Vector2(0.72f, 0.58f), 0.16f)), 1f);
    }
}
