/*
 * Plays out a loss while an advert video is on offer: the second-chance window opens, counts down,
 * and ends in either a continued run or a reloaded scene. ScriptedAdNetwork decides whether a
 * video is ready and how it ends, and can be changed in mid-test. Counters on the window's
 * Successful and NotSuccessful events are attached before the loss, so no outcome is missed. The
 * same GameController.Instance means that the run went on, a different one that it was reloaded.
 */
using RingShot.Content;
using RingShot.Engine.Ads;
using RingShot.Engine.Hosting;
using RingShot.GameFlow;
using RingShot.Launch;
using RingShot.Player;
using RingShot.Tests.Support;

namespace RingShot.Tests.Player;

public sealed class SecondChanceTests
{
    [Fact]
    public void A_loss_with_a_ready_video_opens_the_window_and_its_ring_drains_over_one_and_a_half_real_seconds_to_a_reload()
    {
        using var host = AdsHost.Game(new ScriptedAdNetwork { ReadyAfterChecks = 0 });
        host.Step(30);
        var game = GameController.Instance;
        var window = Window();
        var timedOut = Count(window.NotSuccessful);
        Assert.Equal((0f, false, false), (Group.Alpha, Group.Interactable, Group.BlocksPointer));

        game.Lose();
        Assert.True(Group.Interactable && Group.BlocksPointer);
        // Half of the 1.5 s wait, so the ring should be half full.
        host.StepSeconds(0.75f);
        Assert.Equal(1f, Group.Alpha);
        Assert.Equal(0.5f, window.timerIcon!.FillAmount, 1);
        var frames = host.RunUntil("time runs out", () => timedOut() == 1, maxFrames: 120);

        // The remaining 0.75 s is 45 frames at 1/60 s, with one frame either way for rounding.
        Assert.InRange(frames, 44, 46);
        Assert.False(Group.Interactable);
        // The reload takes effect a frame after the event, not within it.
        host.Step();
        Assert.NotSame(game, GameController.Instance);
        Assert.Equal(1, GameController.Instance.level);
    }

    [Theory]
    [InlineData(1.5f, 1f / 60f, 90, 91)]
    [InlineData(0.5f, 0.125f, 4, 4)]
    [InlineData(0f, 1f / 60f, 1, 1)]
    public void The_countdown_runs_in_real_time_and_times_out_at_zero_left_without_a_fill_outside_zero_to_one(float timeWait, float dt, int earliest, int latest)
    {
        // Expected frames are the wait divided by the frame time: 1.5 s at 1/60 gives 90, with one
        // spare for float error, and 0.5 s at 0.125 gives exactly 4. A wait of 0 still takes one
        // frame.
        using var host = AdsHost.Game(new ScriptedAdNetwork { ReadyAfterChecks = 0 });
        host.Step(30);
        // With game time stopped, only a countdown on real time can finish.
        host.World.Time.TimeScale = 0f;
        var window = Window();
        window.timeWait = timeWait;
        var timedOut = Count(window.NotSuccessful);
        window.ShowWindow();

        var frames = 0;
        // The cap of 200 ends the loop if the countdown never does, and the range check below then
        // fails.
        while (timedOut() == 0 && frames < 200)
        {
            host.Step(1, dt);
            frames++;
            Assert.InRange(window.timerIcon!.FillAmount, 0f, 1f);
        }

        Assert.InRange(frames, earliest, latest);
        Assert.False(window.IsWork);
    }

    [Fact]
    public void The_advert_button_closes_the_window_at_once_and_a_video_watched_to_the_end_continues_at_the_same_ring()
    {
        // Deferred keeps the video open until the test calls Complete, so the time in between can
        // be checked.
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0, Deferred = true };
        using var host = AdsHost.Game(network);
        host.Step(60);
        var game = GameController.Instance;
        var target = host.HoldTowerAndFindTarget();
        host.Tap();
        host.RunUntil("the first hit counts", () => game.currentCountHit == 1, maxFrames: 60);
        // Puts red over the segment already hit, so that continuing has to bring its green back.
        target.SetRedMaterial(ShootingPlayer.Instance.bulletPrefab!.Prototype.RequireComponent<Bullet>().red!);
        var window = Window();
        var (continued, timedOut) = (Count(window.Successful), Count(window.NotSuccessful));
        game.Lose();
        host.StepSeconds(0.3f);

        Press(host, SecondChanceWindow.ButtonName);
        Assert.False(Group.Interactable || Group.BlocksPointer);
        Assert.True(network.IsShowing);
        // Twice the countdown's length: once the button is pressed, the window must not time out
        // behind the video.
        host.StepSeconds(3f);
        Assert.Equal((0, 0), (continued(), timedOut()));

        network.Complete(AdOutcome.Finished);
        host.StepSeconds(1f);

        Assert.Equal((1, 0), (continued(), timedOut()));
        Assert.Same(game, GameController.Instance);
        Assert.True(target.IsGreen());
        Assert.Equal(1, game.currentCountHit);
        Assert.Equal(0f, Group.Alpha);
    }

    /// <summary>
    /// Each script runs after the loss has opened the window, so the loss still finds a ready video
    /// and only the button's request goes wrong.
    /// </summary>
    public static TheoryData<string, Action<ScriptedAdNetwork>> NotWatched => new()
    {
        { "skipped", n => n.Outcome = AdOutcome.Skipped },
        { "failed", n => n.Outcome = AdOutcome.Failed },
        { "no longer ready", n => n.ReadyAfterChecks = null },
        { "nothing to show", n => n.ContentKind = AdContentKind.Other },
    };

    [Theory]
    [MemberData(nameof(NotWatched))]
    public void Any_end_but_a_watched_video_after_the_button_reloads_the_scene_as_time_running_out_does(string end, Action<ScriptedAdNetwork> script)
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0 };
        using var host = AdsHost.Game(network);
        host.Step(30);
        var game = GameController.Instance;
        // Bound to this run's window, since the reload brings a new one.
        var continued = Count(Window().Successful);
        game.Lose();
        host.StepSeconds(0.3f);
        script(network);

        Press(host, SecondChanceWindow.ButtonName);
        host.RunUntil($"the scene reloads after a video {end}", () => !game.IsAlive, maxFrames: 600);

        Assert.Equal(0, continued());
        Assert.Equal(1, GameController.Instance.level);
    }

    [Fact]
    public void A_late_answer_to_a_run_that_has_already_been_reloaded_leaves_the_new_run_alone()
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0 };
        using var host = AdsHost.Game(network);
        host.Step(30);
        GameController.Instance.Lose();
        host.StepSeconds(0.3f);
        // Withdraws the video after the window has opened, so the button's request is left waiting
        // for an answer.
        network.ReadyAfterChecks = null;
        Press(host, SecondChanceWindow.ButtonName);

        // Another loss while the video is still awaited finds none ready and reloads at once.
        GameController.Instance.Lose();
        host.Step();
        var next = GameController.Instance;
        // Ten seconds give the old request time to end; its result must not reload the new run.
        host.StepSeconds(10f);

        Assert.Same(next, GameController.Instance);
    }

    [Fact]
    public void A_second_loss_while_the_window_is_open_starts_the_countdown_and_the_fade_again()
    {
        using var host = AdsHost.Game(new ScriptedAdNetwork { ReadyAfterChecks = 0 });
        host.Step(30);
        var game = GameController.Instance;
        var timedOut = Count(Window().NotSuccessful);
        game.Lose();
        host.StepSeconds(1f);

        game.Lose();
        // Read without a frame in between. After 1 s the first fade had long finished, so a value
        // of 0.083 shows that it began again.
        Assert.Equal(5f / 60f, Group.Alpha, 4);
        host.StepSeconds(1f);
        // Two seconds after the first loss but only one after the second, so a countdown that had
        // not restarted would have run out by now.
        Assert.Equal(0, timedOut());
        // Brings the time since the second loss to 1.6 s, just past the 1.5 s wait.
        host.StepSeconds(0.6f);
        Assert.Equal(1, timedOut());
    }

    [Fact]
    public void The_autoplay_finger_presses_the_advert_button_and_play_goes_on_after_the_loss()
    {
        using var host = AdsHost.Game(new ScriptedAdNetwork { ReadyAfterChecks = 0 });
        host.World.InputFeeder = new AutoplayFinger();
        host.Step(30);
        var game = GameController.Instance;
        var continued = Count(Window().Successful);

        game.Lose();
        // Thirty frames are about half a second, well before the countdown could end by itself.
        host.RunUntil("the finger takes the second chance", () => continued() == 1, maxFrames: 30);
        // Longer than the whole countdown, so one left running would have reloaded the scene by
        // the check below.
        host.StepSeconds(3f);

        Assert.Same(game, GameController.Instance);
        Assert.False(Window().IsWork);
    }

    /// <summary>
    /// Looked up on each call, so after a reload it gives the new scene's window, as does Group
    /// below.
    /// </summary>
    private static SecondChance Window() => SecondChance.Instance;

    private static Engine.Interface.WidgetGroup Group => Window().Object.RequireComponent<Engine.Interface.WidgetGroup>();

    /// <summary>
    /// The returned function reads the captured n when called, so it gives the count so far and not
    /// the count at the time of attaching.
    /// </summary>
    private static Func<int> Count(Engine.Core.GameEvent outcome)
    {
        var n = 0;
        outcome.AddListener(() => n++);
        return () => n;
    }

    /// <summary>
    /// The extra frame lets the click take effect before the caller checks anything.
    /// </summary>
    private static void Press(HeadlessHost host, string button)
    {
        host.Click(button);
        host.Step();
    }
}
