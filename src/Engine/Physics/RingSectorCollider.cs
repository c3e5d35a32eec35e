using System.Numerics;
using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Physics;

/// <summary>
/// An annular prism about the object's up axis, the solid of <c>MeshFactory.RingSector</c>: between
/// <see cref="Inner"/> and <see cref="Outer"/> radius, from <see cref="StartDegrees"/> over <see cref="SpanDegrees"/>
/// (degrees about +Y from +Z toward +X), local y from −<see cref="Height"/>/2 to +<see cref="Height"/>/2. The arcs
/// are true circles, where the mesh draws chords of at most 7.5°. Radii take the larger of the x and z scale.
/// </summary>
public sealed class RingSectorCollider : Collider, ISampledShape
{
    private float inner = 0.5f;
    private float outer = 1f;
    private float startDegrees;
    private float spanDegrees = 90f;
    private float height = 0.5f;

    // The local bounds depend on the settings and the scale only; a turning sector keeps them.
    private bool boundsKnown;
    private Vector3 boundsScale;
    private Vector3 boundsHalf;
    private Vector3 boundsCentre;
    private SectorSpan? span;

    public float Inner
    {
        get => inner;
        set
        {
            inner = value;
            boundsKnown = false;
            span = null;
            ShapeChanged();
        }
    }

    public float Outer
    {
        get => outer;
        set
        {
            outer = value;
            boundsKnown = false;
            span = null;
            ShapeChanged();
        }
    }

    public float StartDegrees
    {
        get => startDegrees;
        set
        {
            startDegrees = value;
            boundsKnown = false;
            span = null;
            ShapeChanged();
        }
    }

    public float SpanDegrees
    {
        get => spanDegrees;
        set
        {
            spanDegrees = value;
            boundsKnown = false;
            span = null;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            boundsKnown = false;
            span = null;
            ShapeChanged();
        }
    }

    internal override float Distance(in ShapePose pose, Vector3 point)
    {
        var radial = MathF.Max(pose.Scale.X, pose.Scale.Z);
        return ShapeDistance.RingSector(pose.ToLocal(point), Inner * radial, Outer * radial, Span, Height * pose.Scale.Y / 2f);
    }

    private SectorSpan Span => span ??= new SectorSpan(startDegrees, spanDegrees);

    internal override float BoundingRadius(Vector3 scale) => LocalBounds(scale, out _).Length();

    internal override Vector3 BoundingCentre(in ShapePose pose)
    {
        LocalBounds(pose.Scale, out var centre);
        return pose.ToWorld(centre);
    }

    internal override float Thickness(Vector3 scale) =>
        MathF.Min((Outer - Inner) * MathF.Max(scale.X, scale.Z) / 2f, Height * scale.Y / 2f);

    /// <summary>Half size of the shape's local bounding box (over the span's ends and the axes it crosses), and its centre.</summary>
    private Vector3 LocalBounds(Vector3 scale, out Vector3 centre)
    {
        if (!boundsKnown || boundsScale != scale)
        {
            boundsHalf = MeasureBounds(scale, out boundsCentre);
            boundsScale = scale;
            boundsKnown = true;
        }

        centre = boundsCentre;
        return boundsHalf;
    }

    private Vector3 MeasureBounds(Vector3 scale, out Vector3 centre)
    {
        var radial = MathF.Max(scale.X, scale.Z);
        var half = Height * scale.Y / 2f;
        if (MathF.Abs(SpanDegrees) >= 360f)
        {
            centre = Vector3.Zero;
            return new Vector3(Outer * radial, half, Outer * radial);
        }

        var start = SpanDegrees >= 0f ? StartDegrees : StartDegrees + SpanDegrees;
        var span = MathF.Abs(SpanDegrees);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Include(start, ref min, ref max);
        Include(start + span, ref min, ref max);
        for (var axis = MathF.Ceiling(start / 90f) * 90f; axis < start + span; axis += 90f)
        {
            Include(axis, ref min, ref max);
        }

        min *= radial;
        max *= radial;
        centre = new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
        return new Vector3((max.X - min.X) / 2f, half, (max.Y - min.Y) / 2f);
    }

    private void Include(float degrees, ref Vector2 min, ref Vector2 max)
    {
        var a = degrees * MathX.DegToRad;
        var dir = new Vector2(MathF.Sin(a), MathF.Cos(a));
        min = Vector2.Min(min, Vector2.Min(dir * Inner, dir * Outer));
        max = Vector2.Max(max, Vector2.Max(dir * Inner, dir * Outer));
    }

    /// <summary>Inner, middle and outer radius at the bottom, middle and top, every 15° or less along the span.</summary>
    void ISampledShape.AddSamples(in ShapePose pose, List<Vector3> points)
    {
        var radial = MathF.Max(pose.Scale.X, pose.Scale.Z);
        var half = Height * pose.Scale.Y / 2f;
        var span = MathF.Min(SpanDegrees, 360f);
        var steps = Math.Max(1, (int)MathF.Ceiling(span / 15f));
        for (var i = 0; i <= steps; i++)
        {
            var a = (StartDegrees + (span * i / steps)) * MathX.DegToRad;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            for (var r = 0; r <= 2; r++)
            {
                var radius = (Inner + ((Outer - Inner) * r / 2f)) * radial;
                for (var y = -1; y <= 1; y++)
                {
                    points.Add(pose.ToWorld((dir * radius) + new Vector3(0f, half * y, 0f)));
                }
            }
        }
    }
}
