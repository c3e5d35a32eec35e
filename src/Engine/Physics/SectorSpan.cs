using System.Numerics;
using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Physics;

/// <summary>
/// The angles of an annular sector (degrees about +Y from +Z toward +X) and the directions of its two end edges,
/// worked out once per setting instead of at every distance measured. A negative span runs back from the start, as
/// the mesh draws it, and is held here as the same sector with a positive span.
/// </summary>
internal readonly struct SectorSpan
{
    public SectorSpan(float startDegrees, float spanDegrees)
    {
        if (spanDegrees < 0f)
        {
            startDegrees += spanDegrees;
            spanDegrees = -spanDegrees;
        }

        StartDegrees = startDegrees;
        SpanDegrees = spanDegrees;
        StartEdge = Direction(startDegrees);
        EndEdge = Direction(startDegrees + spanDegrees);
    }

    public float StartDegrees { get; }

    public float SpanDegrees { get; }

    /// <summary>Whether the sector goes all the way round: a full ring has no end edges.</summary>
    public bool IsFull => SpanDegrees >= 360f;

    /// <summary>Unit direction of the start edge in the plane, x = local x and y = local z.</summary>
    public Vector2 StartEdge { get; }

    public Vector2 EndEdge { get; }

    private static Vector2 Direction(float degrees)
    {
        var a = degrees * MathX.DegToRad;
        return new Vector2(MathF.Sin(a), MathF.Cos(a));
    }
}
