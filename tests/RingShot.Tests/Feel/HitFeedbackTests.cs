/*
 * Plays the headless game and checks what the player sees in answer to events: a flash at a hit, a
 * band from a cleared ring, a camera shake at a loss, a coin flying to its label. Each test starts
 * its own host and then reads the scene's singletons, whose effects advance as the host steps
 * frames. Showing turns an effect pool into the indices of its visible items, which lets a test
 * pick out the one effect it caused. PlayEffects drives the effects in bulk for the allocation
 * test.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Rendering;
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Tests.Support;

namespace RingShot.Tests.Feel;

public sealed class HitFeedbackTests
{
    [Fact]
    public void A_fresh_hit_flashes_where_the_bullet_struck_and_the_flash_is_gone_a_moment_later()
    {
        using var host = GameHost.Start();
        host.Step(60);
        var target = host.HoldTowerAndFindTarget();
        var bursts = Feedback.Instance.Bursts!;

        host.Tap();
        host.RunUntil("the first hit", () => target.IsGreen(), maxFrames: 30);

        // Assert.Single returns the element it found, so this demands exactly one visible flash
        // and yields its pool index at once.
        var shown = bursts.Items[Assert.Single(Showing(bursts))];
        Assert.True(Vector3.Distance(shown.Position, target.Object.Position) < 1.2f, $"the flash at {shown.Position} is far from the segment at {target.Object.Position}");
        Assert.True(shown.LocalScale.X > 0f);

        host.StepSeconds(bursts.Seconds + 0.05f);
        Assert.Empty(Showing(bursts));
        Assert.Equal(Vector3.Zero, shown.LocalScale);
    }

    [Fact]
    public void A_cleared_ring_sends_a_band_out_from_the_tower_and_a_loss_shakes_the_camera()
    {
        using var host = GameHost.Start();
        host.Step(60);
        var game = GameController.Instance;
        var tower = game.currentTower!.Object.Position;
        var pulses = Feedback.Instance.Pulses!;

        // The hits are counted directly, with no bullets. As many as one ring needs clear one
        // ring, so a single band is expected.
        for (var i = 0; i < game.targetCountHit; i++)
        {
            game.SuccessfulHit();
        }

        var band = pulses.Items[Assert.Single(Showing(pulses))];
        Assert.Equal(tower.X, band.Position.X, 3);
        Assert.Equal(tower.Z, band.Position.Z, 3);
        host.Step(6);
        Assert.True(band.LocalScale.X > 1.2f, "the band spreads");

        var camera = host.World.FindFirst<CameraFollow>()!;
        // Zero here proves that clearing the ring shook nothing, so the shake below comes from
        // Loss.
        Assert.Equal(0f, camera.ShakeLeft);
        Feedback.Instance.Loss();
        Assert.True(camera.ShakeLeft > 0f);
        host.StepSeconds(camera.ShakeSeconds + 0.05f);
        Assert.Equal(0f, camera.ShakeLeft);
    }

    [Fact]
    public void A_coin_taken_flies_from_where_it_showed_into_the_coin_label_and_hides()
    {
        using var host = GameHost.Start();
        host.Step(60);
        var camera = host.World.FindFirst<Camera>()!;
        var coin = GameController.Instance.currentTower!.Object.GetComponentInChildren<Bonus>()!.Object;
        var shown = camera.WorldToScreen(coin.Position, host.World.ScreenSize)!.Value;
        Assert.InRange(shown.X, 0f, host.World.ScreenSize.X);
        Assert.InRange(shown.Y, 0f, host.World.ScreenSize.Y);

        Play.ClearTower();
        // The coin's object dies when it is taken, and its flying image must already be in the
        // interface tree on that frame.
        host.RunUntil("the coin is taken", () => !coin.IsAlive, maxFrames: 900);
        var flying = host.World.Interface.Tree.Find(GameInterface.FlyingCoinName)!;
        var label = host.World.Interface.Tree.Find("CoinIcon")!.ScreenCenter;
        var start = Vector2.Distance(flying.ScreenCenter, label);
        host.Step(20);
        Assert.True(Vector2.Distance(flying.ScreenCenter, label) < start, "the coin comes nearer the label");

        host.StepSeconds(1f);
        Assert.Null(host.World.Interface.Tree.Find(GameInterface.FlyingCoinName));
    }

    [Fact]
    public void Flashes_bands_shakes_and_a_paused_game_allocate_nothing_per_frame()
    {
        using var host = GameHost.Start(startLevel: 45);
        host.Step(240);
        var feedback = Feedback.Instance;
        var tower = GameController.Instance.currentTower!.Object.Position;
        // The same 300 frames run once uncounted, so one-time costs such as JIT compilation fall
        // before the first reading.
        PlayEffects(host, feedback, tower, 300);

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayEffects(host, feedback, tower, 300);
        host.PressKey(Engine.Input.Key.Escape);
        host.Step();
        host.ReleaseKey(Engine.Input.Key.Escape);
        host.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(host.World.FindFirst<RingShot.UI.PauseMenu>()!.IsPaused);
        // The limit is under one byte a frame: a single 24-byte object on each of the 300 effect
        // frames would already add 7200.
        Assert.True(allocated < 600, $"{allocated} bytes over 600 frames");
    }

    private static int[] Showing(EffectPool pool) => [.. Enumerable.Range(0, pool.Items.Count).Where(pool.IsShowing)];

    /// <summary>A flash every frame, and a band and a shake every twentieth.</summary>
    private static void PlayEffects(Engine.Hosting.HeadlessHost host, Feedback feedback, Vector3 tower, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Even frames send a fresh hit and odd frames a repeat, so both paths are measured.
            feedback.Hit(tower, fresh: i % 2 == 0);
            if (i % 20 == 0)
            {
                feedback.RingCleared(tower);
                feedback.Loss();
            }

            host.Step();
        }
    }
}
