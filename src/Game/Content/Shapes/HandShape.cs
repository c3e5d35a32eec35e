/*
 * Unites a rounded box for the palm with capsules for finger, thumb and knuckles; the smallest
 * distance wins, so overlapping parts show no seam.
 */
using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>A hand seen from its back, the index finger pointing up and the thumb out to the left.</summary>
public sealed class HandShape : SpriteShape
{
    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        var palm = Distance.RoundedBox(p, new Vector2(0.08f, -0.48f), new Vector2(0.46f, 0.42f), 0.2f);
        // Starts low, within the palm, and its round end reaches 0.78 + 0.16 = 0.94.
        var finger = Distance.Capsule(p, new Vector2(-0.2f, -0.2f), new Vector2(-0.2f, 0.78f), 0.16f);
        var thumb = Distance.Capsule(p, new Vector2(-0.3f, -0.55f), new Vector2(-0.72f, -0.12f), 0.14f);
        // Three folded fingers, each ending lower than the one before: their tops lie at 0.19,
        // 0.13 and 0.03.
        var knuckles = MathF.Min(
            Distance.Capsule(p, new Vector2(0.1f, -0.2f), new Vector2(0.1f, 0.05f), 0.14f),
            MathF.Min(
                Distance.Capsule(p, new Vector2(0.36f, -0.22f), new Vector2(0.36f, 0f), 0.13f),
                Distance.Capsule(p, new Vector2(0.58f, -0.26f), new Vector2(0.58f, -0.08f), 0.11f)));
        return (MathF.Min(MathF.Min(palm, finger), MathF.Min(thumb, knuckles)), 1f);
    }
}
