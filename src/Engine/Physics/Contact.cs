using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Engine.Physics;

/// <summary>A touch between two solid colliders, as one of the two objects sees it.</summary>
/// <param name="Other">The collider touched.</param>
/// <param name="Own">The receiving object's collider that touched it.</param>
/// <param name="Point">Where they touched: the point of the standing collider's surface nearest to the swept collider's
/// centre at the moment of touch (for a bullet, the point it struck).</param>
/// <param name="Normal">Unit vector at <paramref name="Point"/>, pointing from <paramref name="Other"/> toward <paramref name="Own"/>.</param>
public readonly record struct Contact(Collider Other, Collider Own, Vector3 Point, Vector3 Normal)
{
    /// <summary>The object of the collider touched; its tag tells what was struck.</summary>
    public SceneObject Object => Other.Object;
}
