using System.Numerics;
using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Physics;

/// <summary>Exact signed distances from a point in a shape's local space to the shape: negative inside.</summary>
internal static class ShapeDistance
{
    public static float Box(Vector3 local, Vector3 half)
    {
        var q = Vector3.Abs(local) - half;
        var outside = Vector3.Max(q, Vector3.Zero).Length();
        var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    /// <summary>The flat annular sector in the x–z plane, extruded over ±<paramref name="halfHeight"/> in y.</summary>
    public static float RingSector(Vector3 local, float inner, float outer, in SectorSpan span, float halfHeight)
    {
        var flat = AnnularSector(new Vector2(local.X, local.Z), inner, outer, span);
        var vertical = MathF.Abs(local.Y) - halfHeight;
        var outside = new Vector2(MathF.Max(flat, 0f), MathF.Max(vertical, 0f)).Length();
        return outside + MathF.Min(MathF.Max(flat, vertical), 0f);
    }

    /// <summary>Distance in the plane, x = local x and y = local z; angles run from +z toward +x.</summary>
    public static float AnnularSector(Vector2 p, float inner, float outer, in SectorSpan span)
    {
        var rho = p.Length();
        var radial = MathF.Max(inner - rho, rho - outer);
        if (span.IsFull)
        {
            return radial;
        }

        var start = span.StartEdge;
        var end = span.EndEdge;
        var edge = MathF.Min(SegmentDistance(p, start * inner, start * outer), SegmentDistance(p, end * inner, end * outer));
        var angle = MathF.Atan2(p.X, p.Y) * MathX.RadToDeg;
        var fromStart = (((angle - span.StartDegrees) % 360f) + 360f) % 360f;
        if (fromStart > span.SpanDegrees)
        {
            // Off the span the nearest point of either arc is an end of it, which lies on an end edge.
            return edge;
        }

        return radial > 0f ? radial : MathF.Max(radial, -edge);
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + (ab * t));
    }
}
