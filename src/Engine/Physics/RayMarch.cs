using System.Numerics;

namespace RingShot.Engine.Physics;

/// <summary>
/// Sphere tracing of a ray against one shape: each step advances by the shape's distance from the ray's point,
/// which can never pass the surface. The march starts where the ray meets the shape's bounding sphere.
/// </summary>
internal static class RayMarch
{
    private const float Surface = 1e-4f;
    private const int MaxSteps = 256;

    /// <summary>Distance along the unit direction to the shape, or null when it is not met within <paramref name="maxDistance"/>.</summary>
    public static float? Distance(Collider shape, in ShapePose pose, Vector3 origin, Vector3 direction, float maxDistance)
    {
        var toCentre = shape.BoundingCentre(pose) - origin;
        var along = Vector3.Dot(toCentre, direction);
        var bound = shape.BoundingRadius(pose.Scale) + Surface;
        var offSquared = toCentre.LengthSquared() - (along * along);
        if (offSquared > bound * bound)
        {
            return null;
        }

        var halfChord = MathF.Sqrt((bound * bound) - offSquared);
        var exit = MathF.Min(along + halfChord, maxDistance);
        var t = MathF.Max(0f, along - halfChord);
        for (var i = 0; i < MaxSteps && t <= exit; i++)
        {
            var d = shape.Distance(pose, origin + (direction * t));
            if (d <= Surface)
            {
                return t;
            }

            t += d;
        }

        return null;
    }
}
