/*
 * Joins basket, handle, frame and wheels into one silhouette of even grey by taking the smallest
 * of their distances.
 */
using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>A shopping cart facing right: handle, basket and two wheels.</summary>
public sealed class CartShape : SpriteShape
{
    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        ReadOnlySpan<Vector2> basket = [new(-0.62f, 0.42f), new(0.9f, 0.42f), new(0.7f, -0.28f), new(-0.45f, -0.28f)];
        var body = Distance.Polygon(p, basket);
        // Ends on the basket's upper left corner, so moving either alone can part them.
        var handle = Distance.Capsule(p, new Vector2(-0.92f, 0.66f), new Vector2(-0.62f, 0.42f), 0.08f);
        // Starts at the basket's lower left corner and slants down towards the rear wheel.
        var frame = Distance.Capsule(p, new Vector2(-0.45f, -0.28f), new Vector2(-0.52f, -0.48f), 0.06f);
        var wheels = MathF.Min(Distance.Circle(p, new Vector2(-0.4f, -0.68f), 0.15f), Distance.Circle(p, new Vector2(0.55f, -0.68f), 0.15f));
        return (MathF.Min(MathF.Min(body, handle), MathF.Min(frame, wheels)), 1f);
    }
}
