using RingShot.Engine.Animation;
using RingShot.Engine.Core;

namespace RingShot.Player;

/// <summary>What a tank model tells the game about its gun.</summary>
public sealed class TankTurret : Component
{
    public SceneObject? turret;
    public SceneObject? shootingPoint;
    public Animator? animator;
    public SceneObject? smokeBarrel;
}
