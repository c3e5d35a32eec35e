using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>One rounded bar across the middle, as wide as the plus's.</summary>
public sealed class MinusShape : SpriteShape
{
    public override (float Distance, float Grey) Sample(Vector2 p, float edge) =>
        (Distance.RoundedBox(p, Vector2.Zero, new Vector2(0.9f, 0.2f), 0.1f), 1f);
}
