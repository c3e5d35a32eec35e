using RingShot.Content;
using RingShot.Game;
using RingShot.Player;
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
            Assert.True(!tower.IsRising || !pose.Ready, "the gun shows it is not ready while the tower rises");
            Assert.True(!tower.IsRising || pose.barrelLook!.Material == pose.waitingMaterial, "the barrel shows the waiting look");
        }

        Assert.True(taps > 10, $"only {taps} taps during the rise");
        Assert.Empty(shots.Seen);

        host.Step();
        Assert.True(pose.Ready);
        Assert.NotSame(pose.waitingMaterial, pose.barrelLook!.Material);
        host.Tap();
        shots.Collect();
        Assert.Single(shots.Seen);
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
            shots.Collect();
            return !tower.IsRising;
        }, maxFrames: 120);
        Assert.Empty(shots.Seen);
        shots.StepSeconds(1.2f);
        host.ReleaseOn(GameInterface.TapName);

        Assert.Single(shots.Seen);
        var since = shots.Times[0] - pressedAt;
        Assert.True(since > 1.5, $"fired {since} s after the press, during the rise");
        Assert.Equal(Math.Round(since), since, 2);
    }
}
