/*
 * Covers the three records: best level, streak of cleared towers, and perfect streak of towers
 * cleared without a miss. RecordKeeper holds the counts of the present run and Records the stored
 * bests, so the tests compare the two after clears, misses, losses and watched videos. The banner,
 * the menu and the pause then show them. Keep writes bests straight into the preferences; a test
 * that needs the run to start with them reloads the scene afterwards.
 */
using RingShot.Content;
using RingShot.Engine.Ads;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.GameFlow;
using RingShot.Launch;
using RingShot.Player;
using RingShot.Save;
using RingShot.Tests.Support;

namespace RingShot.Tests.Game;

public sealed class RecordsTests
{
    [Fact]
    public void Towers_cleared_with_every_bullet_a_fresh_hit_count_in_both_runs_and_a_bullet_into_nothing_ends_only_the_perfect_one()
    {
        using var host = GameHost.Start();
        var finger = new AutoplayFinger();
        host.World.InputFeeder = finger;
        host.RunUntil("the finger clears two towers", () => GameController.Instance.level == 3, maxFrames: 6000);
        Assert.Equal((2, 2), (RecordKeeper.Instance.Streak, RecordKeeper.Instance.Perfect));
        Assert.Equal((2, 2), (Records.Streak.Get(), Records.Perfect.Get()));

        // At the third stop one bullet flies off into nothing before the finger plays on.
        host.Step();
        // The finger is taken off and the pointer released, so that no press of its own mixes with
        // the single aimed tap below.
        host.World.InputFeeder = null;
        host.ReleasePointer();
        host.RunUntil("the gun is ready at the third stop", () => ShootingPlayer.Instance.IsReady, maxFrames: 1200);
        host.AimAway();
        host.Tap();
        // Gives the bullet time to end its flight without a hit, which is what breaks the perfect
        // run.
        host.StepSeconds(3.2f);
        host.AimAway();
        host.World.InputFeeder = finger;
        host.RunUntil("the finger clears the third tower", () => GameController.Instance.level == 4, maxFrames: 6000);

        // The miss costs the perfect run its count, 2 to 0, while the streak goes on to 3; the
        // stored perfect best stays at 2.
        Assert.Equal((3, 0), (RecordKeeper.Instance.Streak, RecordKeeper.Instance.Perfect));
        Assert.Equal((3, 2), (Records.Streak.Get(), Records.Perfect.Get()));
    }

    [Fact]
    public void A_loss_that_reloads_starts_the_streak_again_and_the_best_stays()
    {
        using var host = GameHost.Start();
        host.Step(60);
        Play.ClearTower();
        host.DriveToNextStop();
        Play.ClearTower();
        host.DriveToNextStop();
        Assert.Equal(2, Records.Streak.Get());

        var lost = GameController.Instance;
        lost.Lose();
        host.RunUntil("the lost run reloads", () => !lost.IsAlive, maxFrames: 90);
        host.Step(60);
        Assert.Equal(0, RecordKeeper.Instance.Streak);
        Play.ClearTower();

        // The new run has cleared one tower, which is below the stored 2, so the best is not
        // overwritten.
        Assert.Equal((1, 2), (RecordKeeper.Instance.Streak, Records.Streak.Get()));
    }

    [Fact]
    public void A_loss_that_a_watched_video_continues_ends_both_runs_and_its_tower_counts_in_neither()
    {
        using var host = AdsHost.Game(new ScriptedAdNetwork { ReadyAfterChecks = 0, Outcome = AdOutcome.Finished });
        host.Step(60);
        Play.ClearTower();
        host.DriveToNextStop();
        Assert.Equal(1, RecordKeeper.Instance.Streak);
        var game = GameController.Instance;

        game.Lose();
        host.StepSeconds(0.3f);
        host.Click(SecondChanceWindow.ButtonName);
        host.StepSeconds(1f);
        // The same controller shows that the video continued the run without a reload.
        Assert.Same(game, GameController.Instance);
        Play.ClearTower();
        // The loss set both counts to 0, and the tower it happened on adds nothing even though it
        // was cleared in the end.
        Assert.Equal((0, 0), (RecordKeeper.Instance.Streak, RecordKeeper.Instance.Perfect));
        host.DriveToNextStop();
        Play.ClearTower();

        // The next tower counts again. The stored best is also 1, left by the first tower and
        // equalled here.
        Assert.Equal((1, 1), (RecordKeeper.Instance.Streak, Records.Streak.Get()));
    }

    /// <summary>
    /// Each run clears two towers, reaching levels 2 and 3 and streaks 1 and 2. A best must be
    /// passed, not equalled: a stored streak of 1 is celebrated at 2. With 1 stored, level 2 is
    /// celebrated and level 3 is not, since a record is celebrated once a run. A stored 0 is no
    /// best to pass, so the first row stays silent.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "", "")]
    [InlineData(5, 1, 0, "", "Streak: 2")]
    [InlineData(1, 0, 0, "Best: 2", "")]
    [InlineData(2, 1, 0, "", "Best: 3\nStreak: 2")]
    [InlineData(3, 5, 0, "", "")]
    public void A_best_is_celebrated_once_a_run_when_the_run_passes_one_it_started_with(int bestLevel, int bestStreak, int bestPerfect, string first, string second)
    {
        using var host = GameHost.Start();
        Keep(host, bestLevel, bestStreak, bestPerfect);
        // The bests count as those the run started with only when they are stored before the scene
        // loads.
        host.Reload();
        host.Step(60);
        var banner = RecordKeeper.Instance.Banner!;

        Play.ClearTower();
        // The text is read only while the banner shows, so lines left from an earlier celebration
        // do not count.
        var afterFirst = banner.IsShowing ? banner.Lines!.Value : "";
        host.DriveToNextStop();
        // Long enough for the first banner to go away, so that afterSecond tells of the second
        // tower alone.
        host.StepSeconds(3f);
        Play.ClearTower();
        var afterSecond = banner.IsShowing ? banner.Lines!.Value : "";

        Assert.Equal((first, second), (afterFirst, afterSecond));
        Assert.Equal((Math.Max(bestLevel, 3), Math.Max(bestStreak, 2)), (Records.Level.Get(), Records.Streak.Get()));
    }

    [Fact]
    public void The_banner_holds_nothing_up_shows_for_a_moment_and_plays_its_sound_after_the_tower_s()
    {
        using var host = GameHost.Start();
        var audio = new Feel.RecordingAudio();
        host.World.Services.Sound.Output = audio;
        Keep(host, 1, 0, 0);
        host.Reload();
        host.Step(60);
        Play.ClearTower();
        var banner = RecordKeeper.Instance.Banner!;
        Assert.True(banner.IsShowing);
        // The banner is no modal window: nothing is on the modal stack, play is not held and time
        // runs at full speed.
        Assert.Null(host.World.Interface.Router.Modals.Top);
        Assert.False(host.World.Interface.Router.Modals.HoldsPlay);
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.Equal("tower", audio.Played[^1]);

        host.StepSeconds(0.5f);
        // The record sound comes within half a second after the tower's and not together with it.
        Assert.Equal(["tower", "record"], audio.Played[^2..]);
        Assert.True(banner.IsShowing);
        host.StepSeconds(2.2f);
        // 0.5 + 2.2 = 2.7 seconds after the clear the banner has gone, and its group is fully
        // transparent.
        Assert.False(banner.IsShowing);
        Assert.Equal(0f, banner.Group!.Alpha);
    }

    [Fact]
    public void A_press_on_the_banner_fires()
    {
        using var host = GameHost.Start();
        Keep(host, 2, 1, 0);
        host.Reload();
        host.Step(60);
        RecordKeeper.Instance.Banner!.Celebrate(true, false, false);
        host.Step(10);
        // Aimed at nothing, so the shot cannot hit a segment and change the run.
        host.AimAway();
        var shots = PlayRecord.Shots;

        host.Click(GameInterface.RecordBannerName);
        host.Step();

        // The press lands where the banner is and still reaches the gun, so the banner must not
        // block the pointer.
        Assert.Equal(shots + 1, PlayRecord.Shots);
    }

    [Fact]
    public void A_scene_that_keeps_no_records_stores_none()
    {
        using var host = GameHost.Start();
        host.Step(60);
        RecordKeeper.Instance.KeepRecords = false;
        Play.ClearTower();
        host.Step();

        // The tower was cleared, yet all three stay at 0: the switch also covers the best level.
        Assert.Equal((0, 0, 0), (Records.Level.Get(), Records.Streak.Get(), Records.Perfect.Get()));
    }

    /// <summary>
    /// The store holds streak 5 and perfect 2 in each row; with a best level of 0 both lines stay
    /// empty all the same.
    /// </summary>
    [Theory]
    [InlineData("en", 0, "", "")]
    [InlineData("en", 7, "Streak: 5", "Perfect: 2")]
    [InlineData("ru", 7, "Серия: 5", "Без промаха: 2")]
    public void The_menu_shows_the_streaks_under_the_best_level_once_a_level_has_been_reached(string language, int bestLevel, string streak, string perfect)
    {
        using var host = GameHost.Start(scene: MenuScene.Name);
        host.World.Services.Language = language;
        Keep(host, bestLevel, 5, 2);
        host.Reload();

        Assert.Equal((streak, perfect), (Label(host, RecordsBoard.StreakName), Label(host, RecordsBoard.PerfectName)));
    }

    [Fact]
    public void The_pause_shows_the_three_records_as_they_stand()
    {
        using var host = GameHost.Start();
        // Stored after the start and without a reload, so the cells must take their numbers from
        // the store later than the scene's start.
        Keep(host, 12, 9, 4);
        host.Step(60);
        host.Click(GameInterface.PauseName);
        host.Step();

        Assert.Equal(("12", "9", "4"), (Label(host, RecordsBoard.LevelCellName), Label(host, RecordsBoard.StreakCellName), Label(host, RecordsBoard.PerfectCellName)));
        Assert.Equal("Streak", Label(host, RecordsBoard.StreakCellName + "Label"));
    }

    /// <summary>
    /// Writes the three bests under the project name followed by each record's key, the same keys
    /// that Records reads, without going through RecordKeeper.
    /// </summary>
    private static void Keep(HeadlessHost host, int level, int streak, int perfect)
    {
        var preferences = host.World.Services.Preferences;
        preferences.SetInt(SaveStore.ProjectName + Records.Level.Key, level);
        preferences.SetInt(SaveStore.ProjectName + Records.Streak.Key, streak);
        preferences.SetInt(SaveStore.ProjectName + Records.Perfect.Key, perfect);
    }

    private static string Label(HeadlessHost host, string name) =>
        (host.World.Interface.Tree.Find(name) ?? throw new InvalidOperationException($"no widget named {name}")).Object.RequireComponent<Text>().Value;
}
