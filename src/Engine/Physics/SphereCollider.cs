/*
 * Answers the distance, bounding and thickness queries of sweeps and ray marches from one scaled
 * radius, so rotation plays no part in them.
 */
using System.Numerics;

namespace RingShot.Engine.Physics;

/// <summary>A ball; its radius grows with the largest of the object's three scale factors.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Radius 0.5 under scale (1, 3, 2) gives 1.5, still a ball.
    /// </summary>
    internal float WorldRadius(Vector3 scale) => Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));

    /// <summary>
    /// Negative inside, down to minus the world radius at the centre.
    /// </summary>
    internal override float Distance(in ShapePose pose, Vector3 point) => Vector3.Distance(point, pose.Origin) - WorldRadius(pose.Scale);

    internal override float BoundingRadius(Vector3 scale) => WorldRadius(scale);

    internal override float Thickness(Vector3 scale) => WorldRadius(scale);
}
