using System.Numerics;

namespace RingShot.Engine.Interface;

/// <summary>
/// A rounded square whose corners each fill a quarter of the texture, with straight middles
/// (<see cref="SpriteRaster.RoundedRectMiddle"/>) that the device stretches between the corners.
/// </summary>
public sealed class RoundedRectShape : SpriteShape
{
    public static readonly RoundedRectShape Instance = new();

    private RoundedRectShape()
    {
    }

    public override bool Stretches => true;

    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        var full = 1f - edge;
        return (Distance.RoundedBox(p, Vector2.Zero, new Vector2(full), full - (SpriteRaster.RoundedRectMiddle * edge)), 1f);
    }
}
