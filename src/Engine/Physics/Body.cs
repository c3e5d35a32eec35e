using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Engine.Physics;

/// <summary>
/// Marks an object whose position code sets and whose colliders (on the same object) are swept: each physics
/// step sweeps them from the pose of the previous step to the present one and reports what they touch in
/// path order. A frame without a physics step simply lengthens the next sweep.
/// </summary>
public sealed class Body : Component
{
    internal Vector3 LastPosition { get; private set; }

    internal Quaternion LastRotation { get; private set; } = Quaternion.Identity;

    internal int Slot { get; set; } = -1;

    /// <summary>Forgets the path since the last step, for a jump: the next sweep starts at the present pose.</summary>
    public void SyncPose()
    {
        LastPosition = Object.Position;
        LastRotation = Object.Rotation;
    }

    protected override void OnEnabled()
    {
        SyncPose();
        World.Physics.Add(this);
    }

    protected override void OnDisabled() => World.Physics.Remove(this);
}
