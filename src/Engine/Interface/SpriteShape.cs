using System.Numerics;

namespace RingShot.Engine.Interface;

/// <summary>
/// A shape that <see cref="SpriteRaster"/> draws into a sprite's texture. The game registers its own icons by
/// deriving from it; the engine keeps only generic shapes (<see cref="RoundedRectShape"/>, <see cref="CircleShape"/>,
/// <see cref="RingShape"/>) and the distance helpers in <see cref="Distance"/>.
/// </summary>
public abstract class SpriteShape
{
    /// <summary>
    /// Whether the shape stretches to its rectangle as a nine-slice (only a rounded rectangle does); other shapes keep
    /// their aspect, centred in the largest square of the rectangle.
    /// </summary>
    public virtual bool Stretches => false;

    /// <summary>
    /// The signed distance (negative inside) from a point to the shape, and the grey (0 to 1) drawn there. The point
    /// is in shape space, x right and y up, from -1 to 1 across the texture; <paramref name="edge"/> is the width of
    /// one pixel in that space. Called once per pixel from one thread; it must not allocate.
    /// </summary>
    public abstract (float Distance, float Grey) Sample(Vector2 p, float edge);
}
