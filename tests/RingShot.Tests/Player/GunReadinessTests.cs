/*
 * Checks that the gun stays silent and looks unready while the tower rises, and fires once it
 * stands. GameHost starts at level 30, where the rise lasts long enough to tap, change tanks or
 * hold a finger during it. GunPose shows readiness through its flag, barrel material and barrel
 * rotation, while a BulletTracker gathers bullets as frames pass, so it must be created before the
 * first press.
 */
using RingShot.Content;
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Shop;
using RingShot.Tests.Support;

namespace RingShot.Tests.Player;

public sealed class GunReadinessTests
{
    [Fact]
    public void Presses_while_the_tower_rises_fire_nothing_and_the_first_press_after_it_stands_fires()
    {
        using var host = GameHost.Start(startLevel: 30);
        var tower = GameController.Instance.currentTower!;
        var pose = ShootingPlayer.Instance.tankTurret!.Object.RequireComponent<GunPose>();
        var shots = new BulletTracker(host);

        var taps = 0;
        while (tower.IsRising)
        {
            host.Tap();
            shots.Step(2);
            taps++;
            // The rise can end during the steps just above, so the pose is checked only if the
            // tower is still rising.
            Assert.True(!tower.IsRising || !pose.Ready, "the gun shows it is not ready while the tower rises");
            Assert.True(!tower.IsRising || pose.BarrelLooks.All(l => l.Material == pose.WaitingMaterial), "the barrel shows the waiting look");
        }

        // Keeps the test from passing on a rise too short to try the gun.
        Assert.True(taps > 10, $"only {taps} taps during the rise");
        Assert.Empty(shots.Seen);

        // The gun takes up its ready look on the frame after the rise ends.
        host.Step();
        Assert.True(pose.Ready);
        Assert.All(pose.BarrelLooks, l => Assert.NotSame(pose.WaitingMaterial, l.Material));
        host.Tap();
        shots.Collect();
        Assert.Single(shots.Seen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_tank_put_on_while_the_tower_rises_shows_the_gun_not_ready_and_then_fires_from_its_level_muzzle(int skin)
    {
        using var host = GameHost.Start(startLevel: 30);
        var tower = GameController.Instance.currentTower!;
        var shots = new BulletTracker(host);
        shots.Step(5);
        Assert.True(tower.IsRising);

        SelectTank.Instance.SetTank(skin);
        var model = SelectTank.Instance.currentTank!;
        var turret = model.RequireComponent<TankTurret>();
        var pose = model.RequireComponent<GunPose>();
        Assert.Same(turret, ShootingPlayer.Instance.tankTurret);
        // Checked before another frame runs, so the new gun may not look ready even for a moment.
        Assert.False(pose.Ready, "the new gun takes the old one's readiness at once");
        shots.Step(10);

        Assert.True(tower.IsRising);
        Assert.False(pose.Ready);
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(pose.BarrelLooks);
        Assert.All(pose.BarrelLooks, look =>
        {
            Assert.Same(pose.Barrel, look.Object.Parent);
            Assert.Same(pose.WaitingMaterial, look.Material);
        });
        // The waiting barrel is tilted, yet its muzzle must stay within 0.03 of height 0.3.
        Assert.NotEqual(System.Numerics.Quaternion.Identity, pose.Barrel!.LocalRotation);
        Assert.Equal(0.3f, turret.shootingPoint!.Position.Y, 0.03f);

        host.RunUntil("the tower stands", () => !tower.IsRising, maxFrames: 600);
        shots.Step();
        Assert.True(pose.Ready);
        Assert.All(pose.BarrelLooks, look => Assert.NotSame(pose.WaitingMaterial, look.Material));
        Assert.Equal(System.Numerics.Quaternion.Identity, pose.Barrel.LocalRotation);
        host.Tap();
        shots.Step(2);
        var bullet = Assert.Single(shots.Seen);
        var forward = ShootingPlayer.Instance.Object.Forward;
        var offset = bullet.Position - turret.shootingPoint.Position;
        // Removes the part along the line of fire and leaves the sideways miss: with forward +Z,
        // an offset of (0.03, 0, 2) leaves 0.03, which passes.
        var aside = offset - (System.Numerics.Vector3.Dot(offset, forward) * forward);
        Assert.True(aside.Length() < 0.05f, $"the bullet flies {aside.Length()} off the new muzzle's line");
    }

    [Fact]
    public void A_finger_held_through_the_rise_fires_on_its_rhythm_once_the_tower_stands()
    {
        using var host = GameHost.Start(startLevel: 30);
        var tower = GameController.Instance.currentTower!;
        var shots = new BulletTracker(host);

        host.PressOn(GameInterface.TapName);
        shots.Step();
        var pressedAt = host.World.Time.Time;
        host.RunUntil("the tower stands", () =>
        {
            // Collecting inside the condition looks at each frame, so a bullet fired during the
            // rise can't slip by.
            shots.Collect();
            return !tower.IsRising;
        }, maxFrames: 120);
        Assert.Empty(shots.Seen);
        shots.StepSeconds(1.2f);
        host.ReleaseOn(GameInterface.TapName);

        Assert.Single(shots.Seen);
        var since = shots.Times[0] - pressedAt;
        Assert.True(since > 1.5, $"fired {since} s after the press, during the rise");
        // The shot must come a whole number of seconds after the press, to two decimals: 2.00
        // passes, 2.40 fails. The rhythm thus runs from the press, not from the end of the rise.
        Assert.Equal(Math.Round(since), since, 2);
    }
}
