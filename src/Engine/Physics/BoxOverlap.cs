/*
 * Looks for an axis on which the projections of two rotated boxes leave a gap; the first one found
 * proves them apart and ends the test. Half extents must arrive already scaled, because only
 * origin and rotation are read from the poses.
 */
using System.Numerics;

namespace RingShot.Engine.Physics;

/// <summary>Separating-axis test of two oriented boxes: the face normals of both and their nine cross products.</summary>
internal static class BoxOverlap
{
    public static bool Test(in ShapePose a, Vector3 halfA, in ShapePose b, Vector3 halfB)
    {
        Span<Vector3> axesA = [Vector3.Transform(Vector3.UnitX, a.Rotation), Vector3.Transform(Vector3.UnitY, a.Rotation), Vector3.Transform(Vector3.UnitZ, a.Rotation)];
        Span<Vector3> axesB = [Vector3.Transform(Vector3.UnitX, b.Rotation), Vector3.Transform(Vector3.UnitY, b.Rotation), Vector3.Transform(Vector3.UnitZ, b.Rotation)];
        var between = b.Origin - a.Origin;
        for (var i = 0; i < 3; i++)
        {
            if (Separates(axesA[i], between, axesA, halfA, axesB, halfB) || Separates(axesB[i], between, axesA, halfA, axesB, halfB))
            {
                return false;
            }

            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                // Near-parallel edges give a cross product close to zero, where rounding could
                // decide the result, so that axis is skipped.
                if (axis.LengthSquared() > 1e-8f && Separates(axis, between, axesA, halfA, axesB, halfB))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// The axis need not have unit length, since both sides grow with it. Touching counts as
    /// overlap: halves of 1 and 1 with centres 2 apart give 2 &gt; 2, which is false.
    /// </summary>
    private static bool Separates(Vector3 axis, Vector3 between, ReadOnlySpan<Vector3> axesA, Vector3 halfA, ReadOnlySpan<Vector3> axesB, Vector3 halfB) =>
        MathF.Abs(Vector3.Dot(between, axis)) > Reach(axis, axesA, halfA) + Reach(axis, axesB, halfB);

    private static float Reach(Vector3 axis, ReadOnlySpan<Vector3> axes, Vector3 half) =>
        (MathF.Abs(Vector3.Dot(axis, axes[0])) * half.X) +
        (MathF.Abs(Vector3.Dot(axis, axes[1])) * half.Y) +
        (MathF.Abs(Vector3.Dot(axis, axes[2])) * half.Z);
}
