using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>
/// The outline of a rounded rectangle, stretched to its rectangle like a filled one (its straight middles stretch
/// between the corners), its line a share of the corner's radius wide: the ring round a focused button.
/// </summary>
public sealed class FrameShape(float thickness) : SpriteShape
{
    public float Thickness { get; } = thickness;

    public override bool Stretches => true;

    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        var full = 1f - edge;
        var box = Distance.RoundedBox(p, Vector2.Zero, new Vector2(full), full - (SpriteRaster.RoundedRectMiddle * edge));
        var half = Thickness * 0.5f;
        return (MathF.Abs(box + half) - half, 1f);
    }
}
