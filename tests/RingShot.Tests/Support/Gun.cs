using RingShot.Content;
using RingShot.Engine.Hosting;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Physics;
using RingShot.Engine.Rendering;
using RingShot.Player;
using RingShot.Towers;

namespace RingShot.Tests.Support;

/// <summary>Firing on the real game scene through the tap area, and what the gun points at.</summary>
public static class Gun
{
    /// <summary>A press on the tap area, one frame, and its release.</summary>
    public static void Tap(this HeadlessHost host) => host.Click(GameInterface.TapName);

    /// <summary>Turns the tank round, so its bullets fly off into nothing.</summary>
    public static void AimAway(this HeadlessHost host) => ShootingPlayer.Instance.Object.RotateAboutUp(180f);

    /// <summary>Stops the current tower turning and returns the segment straight in front of the gun.</summary>
    public static SigmentController HoldTowerAndFindTarget(this HeadlessHost host)
    {
        var tower = RingShot.GameFlow.GameController.Instance.currentTower!.Object;
        tower.RequireComponent<RotateTower>().isRotate = false;
        var shooting = ShootingPlayer.Instance;
        var muzzle = shooting.tankTurret!.shootingPoint!.Position;
        Assert.True(host.World.Physics.Raycast(muzzle, shooting.Object.Forward, 20f, out var hit, Layers.Mask(GameLayers.Segment)), "no segment in front of the gun");
        return hit.Object.RequireComponent<SigmentController>();
    }

    public static Material Shown(this SigmentController segment) => segment.Object.RequireComponent<Renderer>().Material!;

    public static bool IsGreen(this SigmentController segment) => segment.Shown().Color.Matches(HitColor);

    private static ColorF HitColor => ShootingPlayer.Instance.bulletPrefab!.Prototype.RequireComponent<Bullet>().green!.Color;
}
