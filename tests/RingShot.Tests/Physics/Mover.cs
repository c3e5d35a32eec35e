using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Tests.Physics;

/// <summary>Moves its object by setting its position each frame, as the game moves bullets and the tank.</summary>
internal sealed class Mover : Component
{
    public Vector3 Velocity { get; set; }

    protected override void OnFrame() => Object.Position += Velocity * Time.DeltaTime;
}
