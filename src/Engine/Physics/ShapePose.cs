using System.Numerics;

namespace RingShot.Engine.Physics;

/// <summary>Where a collider's shape stands: the world point of its centre, its world rotation and its object's scale.</summary>
internal readonly record struct ShapePose(Vector3 Origin, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>A world point in the shape's unscaled local space.</summary>
    public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Origin, Quaternion.Conjugate(Rotation));

    public Vector3 ToWorld(Vector3 local) => Origin + Vector3.Transform(local, Rotation);
}
