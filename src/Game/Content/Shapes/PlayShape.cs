/*
 * Turns one polygon into a soft play mark.
 */
using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>A triangle pointing right, its corners softly rounded.</summary>
public sealed class PlayShape : SpriteShape
{
    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        ReadOnlySpan<Vector2> triangle = [new(-0.55f, 0.72f), new(0.78f, 0f), new(-0.55f, -0.72f)];
        // Subtracting 0.08 grows the outline outwards and rounds it, so the tip at 0.78 reaches
        // 0.86.
        return (Distance.Polygon(p, triangle) - 0.08f, 1f);
    }
}
