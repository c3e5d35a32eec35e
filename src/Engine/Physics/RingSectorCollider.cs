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
    public float Inner { get; set; } = 0.5f;

    public float Outer { get; set; } = 1f;

    public float StartDegrees { get; set; }

    public float SpanDegrees { get; set; } = 90f;

    public float Height { get; set; } = 0.5f;

    internal override float Distance(in ShapePose pose, Vector3 point)
    {
        var radial = MathF.Max(pose.Scale.X, pose.Scale.Z);
        return ShapeDistance.RingSector(pose.ToLocal(point), Inner * radial, Outer * radial, StartDegrees, SpanDegrees, Height * pose.Scale.Y / 2f);
    }

    internal override float BoundingRadius(Vector3 scale)
    {
        var outer = Outer * MathF.Max(scale.X, scale.Z);
        var half = Height * scale.Y / 2f;
        return MathF.Sqrt((outer * outer) + (half * half));
    }

    internal override float Thickness(Vector3 scale) =>
        MathF.Min((Outer - Inner) * MathF.Max(scale.X, scale.Z) / 2f, Height * scale.Y / 2f);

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
