/*
 * Plays runs through simulated input: in one an autoplay finger clears a tower, in the other a
 * second hit on a green segment loses. Both keep the GameController instance from the start and
 * compare it later, because a reload after a loss replaces it while a cleared tower leaves it in
 * place.
 */
using RingShot.GameFlow;
using RingShot.Launch;
using RingShot.Player;
using RingShot.Save;
using RingShot.Tests.Support;

namespace RingShot.Tests.Game;

public sealed class PlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_autoplay_finger_clears_the_first_stop_through_the_tap_area_and_the_tank_moves_on(int seed)
    {
        using var host = GameHost.Start(seed: seed);
        var finger = new AutoplayFinger();
        host.World.InputFeeder = finger;
        var game = GameController.Instance;

        host.RunUntil("the first tower is cleared", () => game.level == 2, maxFrames: 60 * 60);
        host.DriveToNextStop();

        Assert.Same(game, GameController.Instance);
        // Two rings of four segments need eight fresh hits, so fewer than 8 taps would mean the
        // tower fell without being shot.
        Assert.True(finger.Taps >= 8, $"{finger.Taps} taps for two rings of four");
        Assert.Equal(3, MovePlayer.Instance.CurrentNumberPoint);
        Assert.Equal(5, MoneyController.Instance.Money);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Hitting_the_same_segment_twice_loses_and_reloads_level_one_with_the_coins_kept()
    {
        using var host = GameHost.Start(startLevel: 1);
        host.Step(60);
        MoneyController.Instance.Money = 20;
        var target = host.HoldTowerAndFindTarget();
        var game = GameController.Instance;
        // Set by hand so that the 1 after the reload proves a reset.
        game.level = 3;

        host.Tap();
        host.RunUntil("the first hit", () => target.IsGreen(), maxFrames: 30);
        host.Step(30);
        host.Tap();
        host.RunUntil("the scene reloads", () => GameController.Instance != game, maxFrames: 60);
        host.Step();

        Assert.Equal(1, GameController.Instance.level);
        Assert.Equal(20, MoneyController.Instance.Money);
        Assert.Equal(0, GameController.Instance.currentCountHit);
    }
}
