using System.Numerics;

namespace RingShot.Engine.Physics;

/// <summary>An object's pose over one physics step: position and rotation at its start (t = 0) and end (t = 1).</summary>
internal readonly record struct Motion(Vector3 FromPosition, Quaternion FromRotation, Vector3 ToPosition, Quaternion ToRotation, Vector3 Scale)
{
    public ShapePose PoseOf(Collider collider, float t) => collider.PoseAt(
        Vector3.Lerp(FromPosition, ToPosition, t),
        Quaternion.Slerp(FromRotation, ToRotation, t),
        Scale);

    /// <summary>The same motion seen from a space standing at <paramref name="position"/>, turned by <paramref name="rotation"/>.</summary>
    public Motion InSpace(Vector3 position, Quaternion rotation)
    {
        var back = Quaternion.Conjugate(rotation);
        return new Motion(
            Vector3.Transform(FromPosition - position, back),
            back * FromRotation,
            Vector3.Transform(ToPosition - position, back),
            back * ToRotation,
            Scale);
    }

    /// <summary>Angle turned over the step, in radians.</summary>
    public float TurnAngle => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(FromRotation, ToRotation))));
}
