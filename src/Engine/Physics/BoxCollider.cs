/*
 * Answers distance, bounding and sampling queries for a box, all from half extents worked out on
 * each call from the local size and the given scale, so no scaled value is stored that could go
 * stale.
 */
using System.Numerics;

namespace RingShot.Engine.Physics;

/// <summary>A box along the object's axes, <see cref="Size"/> in local units, scaled exactly per axis.</summary>
public sealed class BoxCollider : Collider, ISampledShape
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            // Stored before ShapeChanged runs, so the new size is already in place during that
            // call.
            size = value;
            ShapeChanged();
        }
    }

    internal Vector3 HalfExtents(Vector3 scale) => Size * scale / 2f;

    internal override float Distance(in ShapePose pose, Vector3 point) => ShapeDistance.Box(pose.ToLocal(point), HalfExtents(pose.Scale));

    internal override float BoundingRadius(Vector3 scale) => HalfExtents(scale).Length();

    internal override float Thickness(Vector3 scale)
    {
        var h = HalfExtents(scale);
        // Smallest half extent: size (2, 4, 6) at scale 1 has halves (1, 2, 3) and gives 1.
        return MathF.Min(h.X, MathF.Min(h.Y, h.Z));
    }

    /// <summary>Corners, edge middles, face centres and the centre: 27 points.</summary>
    void ISampledShape.AddSamples(in ShapePose pose, List<Vector3> points)
    {
        var h = HalfExtents(pose.Scale);
        for (var x = -1; x <= 1; x++)
        {
            for (var y = -1; y <= 1; y++)
            {
                for (var z = -1; z <= 1; z++)
                {
                    points.Add(pose.ToWorld(h * new Vector3(x, y, z)));
                }
            }
        }
    }
}
