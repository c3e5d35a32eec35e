/*
 * Joins two capsules into a left-pointing chevron by taking the smaller distance.
 */
using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>A chevron pointing left, the mark of going back.</summary>
public sealed class BackShape : SpriteShape
{
    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        // Both strokes start at this point, so their round ends merge into one corner.
        var tip = new Vector2(-0.42f, 0f);
        return (MathF.Min(
            Distance.Capsule(p, tip, new Vector2(0.3f, 0.72f), 0.17f),
            Distance.Capsule(p, tip, new Vector2(0.3f, -0.72f), 0.17f)), 1f);
    }
}
