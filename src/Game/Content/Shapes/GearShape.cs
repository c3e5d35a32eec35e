/*
 * Bends a circle's radius with the angle to form teeth, then cuts a round hole.
 */
using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>A toothed wheel with a round hole.</summary>
public sealed class GearShape(int teeth) : SpriteShape
{
    public int Teeth { get; } = Math.Clamp(teeth, 3, 32);

    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        var r = p.Length();
        var angle = MathF.Atan2(p.Y, p.X);
        // Tripling then clamping the cosine flattens tips and gaps, so the outer radius runs from
        // 0.66 to 0.94.
        var tooth = Math.Clamp(MathF.Cos(angle * Teeth) * 3f, -1f, 1f);
        var outer = r - (0.8f + (0.14f * tooth));
        return (MathF.Max(outer * 0.8f, 0.3f - r), 1f);
    }
}
