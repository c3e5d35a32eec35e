/*
 * Samples a centred disc through one shared, stateless instance.
 */
using System.Numerics;

namespace RingShot.Engine.Interface;

/// <summary>A disc filling the square.</summary>
public sealed class CircleShape : SpriteShape
{
    public static readonly CircleShape Instance = new();

    private CircleShape()
    {
    }

    /// <summary>
    /// Distance runs from -0.97 at the centre to 0 at (0.97, 0), whatever the edge.
    /// </summary>
    public override (float Distance, float Grey) Sample(Vector2 p, float edge) => (Distance.Circle(p, Vector2.Zero, Distance.Radius), 1f);
}
