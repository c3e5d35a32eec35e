using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Engine.Physics;

/// <summary>The first collider along a ray.</summary>
/// <param name="Distance">World units from the ray's origin to <paramref name="Point"/>; 0 when the origin is inside.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Object => Collider.Object;
}
