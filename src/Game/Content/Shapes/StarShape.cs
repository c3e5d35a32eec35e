/*
 * Draws a star by handing the point and the tip count to Distance.Star, in one even grey.
 */
using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>A star, one tip pointing up.</summary>
public sealed class StarShape(int tips) : SpriteShape
{
    public int Tips { get; } = tips;

    public override (float Distance, float Grey) Sample(Vector2 p, float edge) => (Distance.Star(p, Tips, Distance.Radius, 0.45f), 1f);
}
