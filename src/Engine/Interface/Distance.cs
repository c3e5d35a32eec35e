using System.Numerics;

namespace RingShot.Engine.Interface;

/// <summary>
/// Signed distances to simple shapes (negative inside), in shape space (-1 to 1, y up): the building blocks of
/// <see cref="SpriteShape"/>s. Combine them with min (union), max (intersection) and max with a negation (cut).
/// </summary>
public static class Distance
{
    /// <summary>Radius that a shape spanning the square uses, a little inside its edges so they stay smooth.</summary>
    public const float Radius = 0.97f;

    /// <summary>Most tips of a star that are drawn.</summary>
    public const int MaxStarTips = 32;

    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    /// <summary>A box of half extents <paramref name="half"/> whose corners are rounded by <paramref name="radius"/>.</summary>
    public static float RoundedBox(Vector2 p, Vector2 center, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A stroke of the given radius around the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - radius;
    }

    /// <summary>A closed polygon of any winding.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f));
            d = MathF.Min(d, b.LengthSquared());
            var above = p.Y >= v[i].Y;
            var below = p.Y < v[j].Y;
            var left = (e.X * w.Y) > (e.Y * w.X);
            if ((above && below && left) || (!above && !below && !left))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(d);
    }

    /// <summary>A star of <paramref name="tips"/> tips (3 to <see cref="MaxStarTips"/>), one pointing up, around the centre.</summary>
    public static float Star(Vector2 p, int tips, float outer, float inner)
    {
        var count = 2 * Math.Clamp(tips, 3, MaxStarTips);
        Span<Vector2> points = stackalloc Vector2[2 * MaxStarTips];
        for (var i = 0; i < count; i++)
        {
            var angle = (MathF.PI / 2f) + (i * MathF.PI * 2f / count);
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return Polygon(p, points[..count]);
    }

    /// <summary>The point turned clockwise by the angle: sampling a shape at the turned point turns the shape counter-clockwise.</summary>
    public static Vector2 Unturn(Vector2 p, float degrees)
    {
        var (sin, cos) = MathF.SinCos(-degrees * MathF.PI / 180f);
        return new Vector2((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos));
    }
}
