/*
 * Takes the silhouette from a polygon alone; the tick changes only the grey inside it, not the
 * outline.
 */
using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>A shield with a grey tick on it, the privacy mark.</summary>
public sealed class ShieldShape : SpriteShape
{
    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        ReadOnlySpan<Vector2> outline = [new(0f, 0.92f), new(0.78f, 0.62f), new(0.7f, -0.2f), new(0f, -0.94f), new(-0.7f, -0.2f), new(-0.78f, 0.62f)];
        var shield = Distance.Polygon(p, outline);
        var tick = MathF.Min(
            Distance.Capsule(p, new Vector2(-0.34f, 0.02f), new Vector2(-0.08f, -0.26f), 0.09f),
            Distance.Capsule(p, new Vector2(-0.08f, -0.26f), new Vector2(0.38f, 0.3f), 0.09f));
        // Blends over one edge width: 0 inside the tick, 0.5 on its border, 1 outside, which the
        // return maps to greys from 0.6 to 1.
        var grey = Math.Clamp(0.5f + (tick / edge), 0f, 1f);
        return (shield, 0.6f + (0.4f * grey));
    }
}
