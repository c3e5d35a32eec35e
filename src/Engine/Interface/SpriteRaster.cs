using System.Numerics;

namespace RingShot.Engine.Interface;

/// <summary>
/// Draws the shape of a <see cref="Sprite"/> into a square texture: the shape's greys on a clear ground, its edges
/// smoothed over about a pixel, so the image's colour tints it. Shapes span the square; a rounded rectangle is
/// drawn as a rounded square whose corners each fill a quarter, for nine-slice drawing.
/// </summary>
public static class SpriteRaster
{
    /// <summary>Half the straight middle of a rounded rectangle's edges, in pixels: the slice stretched between the corners.</summary>
    public const int RoundedRectMiddle = 2;

    public static Texture Draw(Sprite sprite, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var pixels = new byte[size * size * 4];
        var edge = 2f / size;
        for (var row = 0; row < size; row++)
        {
            for (var col = 0; col < size; col++)
            {
                // Pixel centre in shape space: x right and y up, from -1 to 1.
                var p = new Vector2((((col + 0.5f) * 2f) / size) - 1f, 1f - (((row + 0.5f) * 2f) / size));
                var (distance, grey) = sprite.Shape.Sample(p, edge);
                var alpha = Math.Clamp(0.5f - (distance / edge), 0f, 1f);
                var at = ((row * size) + col) * 4;
                var level = (byte)MathF.Round(Math.Clamp(grey, 0f, 1f) * 255f);
                pixels[at] = level;
                pixels[at + 1] = level;
                pixels[at + 2] = level;
                pixels[at + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }

        return new Texture(sprite.Name, size, size, pixels);
    }
}
