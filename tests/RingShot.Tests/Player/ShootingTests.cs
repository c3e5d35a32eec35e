/*
 * Steps a headless game and counts the bullets that presses on the tap area produce, checking the
 * muzzle position, the one-second firing rhythm, firing while driving, the motion pass and bullet
 * lifetime. Most tests begin with StandingAimedAway, which returns a host with a halted tank aimed
 * away and a BulletTracker on it. The tracker records bullets and their times when it steps the
 * host or when Collect is called, so frames run through the host directly need a Collect
 * afterwards. The player is reached through singletons, so the host has to be started before those
 * are read.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Hosting;
using RingShot.Engine.Input;
using RingShot.Player;
using RingShot.Tests.Support;

namespace RingShot.Tests.Player;

public sealed class ShootingTests
{
    [Fact]
    public void One_short_tap_fires_one_bullet_from_the_muzzle_along_the_tank()
    {
        using var host = StandingAimedAway(out var shots);

        host.Tap();
        // Tap runs frames on the host and not through the tracker, so the new bullet has to be
        // collected by hand.
        shots.Collect();
        var bullet = Assert.Single(shots.Seen);
        var muzzle = ShootingPlayer.Instance.tankTurret!.shootingPoint!.Position;
        var heading = ShootingPlayer.Instance.Object.Forward;
        Assert.Equal(heading, bullet.Forward, new Vector3Comparer(1e-4f));
        // The bullet has already moved for one frame: 20 units a second at 60 frames a second is
        // about 0.333 units past the muzzle.
        Assert.True(Vector3.Distance(muzzle + (heading * 20f / 60f), bullet.Position) < 1e-3f, "moved one frame from the muzzle");

        shots.StepSeconds(2.5f);
        Assert.Single(shots.Seen);
    }

    [Fact]
    public void Holding_two_and_a_half_seconds_fires_at_zero_one_and_two()
    {
        using var host = StandingAimedAway(out var shots);

        Hold(host, shots, 2.5f);
        // Two more seconds after the release would reveal a shot that did not depend on the finger
        // being down.
        shots.StepSeconds(2f);

        var start = shots.Times[0];
        Assert.Equal([0.0, 1.0, 2.0], shots.Times.Select(t => Math.Round(t - start, 2)));
    }

    [Fact]
    public void Press_release_press_within_a_second_fires_two()
    {
        using var host = StandingAimedAway(out var shots);

        host.Tap();
        shots.Step(5);
        host.PressOn(GameInterface.TapName);
        shots.Step(5);
        host.ReleaseOn(GameInterface.TapName);
        shots.StepSeconds(1.5f);

        Assert.Equal(2, shots.Seen.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Taps_pressed_and_released_inside_one_frame_each_fire_one_bullet(int taps)
    {
        using var host = StandingAimedAway(out var shots);

        for (var i = 0; i < taps; i++)
        {
            // No frame is stepped between press and release, so the game has to count the taps
            // from input events; looking at the state once a frame would miss them.
            host.PressOn(GameInterface.TapName);
            host.ReleaseOn(GameInterface.TapName);
        }

        shots.Step();
        shots.StepSeconds(2f);
        Assert.Equal(taps, shots.Seen.Count);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Up)]
    public void A_fire_key_presses_the_tap_area_and_holds_like_a_finger(Key key)
    {
        using var host = StandingAimedAway(out var shots);

        host.PressKey(key);
        // Holding for 1.5 seconds covers the shots at 0 and 1 and ends before the one at 2, hence
        // two bullets in the end.
        shots.StepSeconds(1.5f);
        host.ReleaseKey(key);
        shots.StepSeconds(2f);

        Assert.Equal(2, shots.Seen.Count);
    }

    [Fact]
    public void A_press_while_the_tank_drives_fires_nothing_and_the_rhythm_goes_on_from_the_press()
    {
        using var host = GameHost.Start();
        host.Step(60);
        Play.ClearTower();
        host.Step();
        // Clearing the tower sets the tank driving; without this state the press below would be an
        // ordinary standing shot.
        Assert.Equal(MovePlayer.EnTypeAction.MOVE, MovePlayer.Instance.currentAction);
        var shots = new BulletTracker(host);

        host.PressOn(GameInterface.TapName);
        host.Step();
        var pressedAt = host.World.Time.Time;
        host.RunUntil("the tank halts", () =>
        {
            shots.Collect();
            return MovePlayer.Instance.currentAction == MovePlayer.EnTypeAction.IDLE;
        }, maxFrames: 1200);
        Assert.Empty(shots.Seen);
        var haltedAt = host.World.Time.Time;
        host.RunUntil("the first shot at the new stop", () =>
        {
            shots.Collect();
            return shots.Seen.Count > 0;
        }, maxFrames: 90);
        host.ReleaseOn(GameInterface.TapName);

        // The first shot must fall a whole number of seconds after the press, to two decimals:
        // 3.00 passes, while 3.40 is compared with 3 and fails. A rhythm restarted at the halt
        // would generally miss this.
        var since = shots.Times[0] - pressedAt;
        Assert.True(shots.Times[0] > haltedAt, "not at the moment of halting");
        Assert.Equal(Math.Round(since), since, 2);
    }

    [Fact]
    public void A_bullet_found_destroyed_stops_that_frames_motion_pass_behind_it()
    {
        using var host = StandingAimedAway(out var shots);
        // Shots at 0, 1 and 2 seconds put three bullets in flight, the oldest still within its
        // three-second life.
        Hold(host, shots, 2.1f);
        Assert.Equal(3, shots.Seen.Count);
        var (first, second, third) = (shots.Seen[0], shots.Seen[1], shots.Seen[2]);

        second.Destroy();
        host.Step();
        // Positions are taken one step after the destruction, because the halted motion shows in
        // the following step: the bullet before the destroyed one moves, the one behind it stays
        // for that frame and moves again in the next.
        var (a, c) = (first.Position, third.Position);
        host.Step();

        Assert.NotEqual(a, first.Position);
        Assert.Equal(c, third.Position);
        host.Step();
        Assert.NotEqual(c, third.Position);
    }

    [Fact]
    public void A_bullet_that_hits_nothing_is_gone_three_seconds_after_firing()
    {
        using var host = StandingAimedAway(out var shots);

        host.Tap();
        shots.Collect();
        var bullet = shots.Seen[0];
        // The two waits bracket the lifetime, at about 2.95 and 3.05 seconds after the tap.
        host.StepSeconds(2.95f);
        Assert.True(bullet.IsAlive);
        host.StepSeconds(0.1f);

        Assert.False(bullet.IsAlive);
    }

    private static HeadlessHost StandingAimedAway(out BulletTracker shots)
    {
        var host = GameHost.Start();
        host.Step(30);
        host.AimAway();
        shots = new BulletTracker(host);
        return host;
    }

    /// <summary>
    /// Returns right after the release without stepping, so the release is seen in the frames the
    /// caller runs next.
    /// </summary>
    private static void Hold(HeadlessHost host, BulletTracker shots, float seconds)
    {
        host.PressOn(GameInterface.TapName);
        shots.StepSeconds(seconds);
        host.ReleaseOn(GameInterface.TapName);
    }
}
