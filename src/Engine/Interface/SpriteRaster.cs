using System.Numerics;

namespace RingShot.Engine.Interface;

/// <summary>
/// Draws the shape of a <see cref="Sprite"/> into a square texture: the shape in white with light grey details on
/// a clear ground, its edges smoothed over about a pixel, so the image's colour tints it. Shapes span the square;
/// a rounded rectangle is drawn as a rounded square whose corners each fill a quarter, for nine-slice drawing.
/// </summary>
public static class SpriteRaster
{
    /// <summary>Grey of a coin's face inside its rim.</summary>
    private const float CoinFace = 0.82f;

    /// <summary>Most points of a star or teeth of a gear that are drawn.</summary>
    private const int MaxPoints = 32;

    /// <summary>Half the straight middle of a rounded rectangle's edges, in pixels: the slice stretched between the corners.</summary>
    public const int RoundedRectMiddle = 2;

    public static Texture Draw(Sprite sprite, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var pixels = new byte[size * size * 4];
        var edge = 2f / size;
        Span<Vector2> scratch = stackalloc Vector2[2 * MaxPoints];
        for (var row = 0; row < size; row++)
        {
            for (var col = 0; col < size; col++)
            {
                // Pixel centre in shape space: x right and y up, from -1 to 1.
                var p = new Vector2((((col + 0.5f) * 2f) / size) - 1f, 1f - (((row + 0.5f) * 2f) / size));
                var (distance, grey) = Sample(sprite, p, edge, scratch);
                var alpha = Math.Clamp(0.5f - (distance / edge), 0f, 1f);
                var at = ((row * size) + col) * 4;
                var level = (byte)MathF.Round(grey * 255f);
                pixels[at] = level;
                pixels[at + 1] = level;
                pixels[at + 2] = level;
                pixels[at + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }

        return new Texture(sprite.Name, size, size, pixels);
    }

    private static (float Distance, float Grey) Sample(Sprite sprite, Vector2 p, float edge, Span<Vector2> scratch)
    {
        const float R = 0.97f;
        switch (sprite.Kind)
        {
            case SpriteKind.Circle:
                return (Distance.Circle(p, Vector2.Zero, R), 1f);
            case SpriteKind.Ring:
                var half = R * sprite.Thickness * 0.5f;
                return (MathF.Abs(p.Length() - (R - half)) - half, 1f);
            case SpriteKind.Coin:
                return Coin(p, edge, scratch);
            case SpriteKind.Hand:
                return (Hand(p), 1f);
            case SpriteKind.Gear:
                return (Gear(p, Math.Clamp(sprite.Points, 3, MaxPoints)), 1f);
            case SpriteKind.Cart:
                return (Cart(p), 1f);
            case SpriteKind.Plus:
                var bar = new Vector2(0.9f, 0.26f);
                return (MathF.Min(Distance.RoundedBox(p, Vector2.Zero, bar, 0.1f), Distance.RoundedBox(p, Vector2.Zero, new Vector2(bar.Y, bar.X), 0.1f)), 1f);
            case SpriteKind.Star:
                return (Distance.Polygon(p, Star(scratch, sprite.Points, R, 0.45f)), 1f);
            case SpriteKind.Arrow:
                return (Arrow(Turn(p, -sprite.Angle)), 1f);
            default:
                var full = 1f - edge;
                return (Distance.RoundedBox(p, Vector2.Zero, new Vector2(full), full - (RoundedRectMiddle * edge)), 1f);
        }
    }

    /// <summary>A disc with a white rim, a grey face and a white star embossed on it.</summary>
    private static (float Distance, float Grey) Coin(Vector2 p, float edge, Span<Vector2> scratch)
    {
        var rim = Math.Clamp(0.5f + ((p.Length() - 0.76f) / edge), 0f, 1f);
        var star = Math.Clamp(0.5f - (Distance.Polygon(p, Star(scratch, 5, 0.5f, 0.22f)) / edge), 0f, 1f);
        var grey = CoinFace + ((1f - CoinFace) * MathF.Max(rim, star));
        return (Distance.Circle(p, Vector2.Zero, 0.97f), grey);
    }

    /// <summary>A hand seen from its back, the index finger pointing up and the thumb out to the left.</summary>
    private static float Hand(Vector2 p)
    {
        var palm = Distance.RoundedBox(p, new Vector2(0.08f, -0.48f), new Vector2(0.46f, 0.42f), 0.2f);
        var finger = Distance.Capsule(p, new Vector2(-0.2f, -0.2f), new Vector2(-0.2f, 0.78f), 0.16f);
        var thumb = Distance.Capsule(p, new Vector2(-0.3f, -0.55f), new Vector2(-0.72f, -0.12f), 0.14f);
        var knuckles = MathF.Min(
            Distance.Capsule(p, new Vector2(0.1f, -0.2f), new Vector2(0.1f, 0.05f), 0.14f),
            MathF.Min(
                Distance.Capsule(p, new Vector2(0.36f, -0.22f), new Vector2(0.36f, 0f), 0.13f),
                Distance.Capsule(p, new Vector2(0.58f, -0.26f), new Vector2(0.58f, -0.08f), 0.11f)));
        return MathF.Min(MathF.Min(palm, finger), MathF.Min(thumb, knuckles));
    }

    /// <summary>A toothed wheel with a round hole.</summary>
    private static float Gear(Vector2 p, int teeth)
    {
        var r = p.Length();
        var angle = MathF.Atan2(p.Y, p.X);
        var tooth = Math.Clamp(MathF.Cos(angle * teeth) * 3f, -1f, 1f);
        var outer = r - (0.8f + (0.14f * tooth));
        return MathF.Max(outer * 0.8f, 0.3f - r);
    }

    /// <summary>A shopping cart facing right: handle, basket and two wheels.</summary>
    private static float Cart(Vector2 p)
    {
        ReadOnlySpan<Vector2> basket = [new(-0.62f, 0.42f), new(0.9f, 0.42f), new(0.7f, -0.28f), new(-0.45f, -0.28f)];
        var body = Distance.Polygon(p, basket);
        var handle = Distance.Capsule(p, new Vector2(-0.92f, 0.66f), new Vector2(-0.62f, 0.42f), 0.08f);
        var frame = Distance.Capsule(p, new Vector2(-0.45f, -0.28f), new Vector2(-0.52f, -0.48f), 0.06f);
        var wheels = MathF.Min(Distance.Circle(p, new Vector2(-0.4f, -0.68f), 0.15f), Distance.Circle(p, new Vector2(0.55f, -0.68f), 0.15f));
        return MathF.Min(MathF.Min(body, handle), MathF.Min(frame, wheels));
    }

    /// <summary>An arrow pointing right: a shaft and a triangular head.</summary>
    private static float Arrow(Vector2 p)
    {
        ReadOnlySpan<Vector2> head = [new(0.05f, 0.62f), new(0.92f, 0f), new(0.05f, -0.62f)];
        return MathF.Min(Distance.RoundedBox(p, new Vector2(-0.4f, 0f), new Vector2(0.5f, 0.18f), 0.06f), Distance.Polygon(p, head));
    }

    private static ReadOnlySpan<Vector2> Star(Span<Vector2> points, int tips, float outer, float inner)
    {
        var count = 2 * Math.Clamp(tips, 3, MaxPoints);
        for (var i = 0; i < count; i++)
        {
            var angle = (MathF.PI / 2f) + (i * MathF.PI * 2f / count);
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return points[..count];
    }

    private static Vector2 Turn(Vector2 p, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos));
    }
}
