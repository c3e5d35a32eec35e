/*
 * Checks the viewer that shows the last loss again inside the running game, opened from the pause
 * or from the menu. LostOnce prepares a game with one recorded loss, the tests then drive it by
 * clicks, keys and frame steps. While the replay shows, it stands in for the real world's picture,
 * and the real world stays the current one. Snapshot is taken before and after as one text, and
 * both must be equal, so everything a test changes itself has to be changed before the first one.
 */
using RingShot.Content;
using RingShot.Engine.Ads;
using RingShot.Engine.Core;
using RingShot.Engine.Input;
using RingShot.Engine.Interface;
using RingShot.Engine.Preferences;
using RingShot.GameFlow;
using RingShot.Replays;
using RingShot.Save;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.Replays;

public sealed class ReplayViewerTests
{
    /// <summary>
    /// The ways to leave a replay. None has no case of its own in the switch and falls to the
    /// default, which waits for the end.
    /// </summary>
    public enum Skip
    {
        None,
        Press,
        Key,
        Escape,
    }

    [Theory]
    [InlineData(Skip.None)]
    [InlineData(Skip.Press)]
    [InlineData(Skip.Key)]
    [InlineData(Skip.Escape)]
    public void A_loss_replayed_from_the_pause_changes_nothing_of_the_real_game_and_ends_in_the_pause(Skip skip)
    {
        var ads = new ScriptedAdNetwork();
        using var game = LostOnce(ads);
        var host = game.Host;
        host.Click(GameInterface.PauseName);
        host.Step(30);
        // Taken with the pause already open, so that opening it does not count as a change made by
        // the replay.
        var before = Snapshot(game);

        host.Click(PauseWindow.ReplayName);
        host.Step();
        var viewer = host.World.FindFirst<ReplayViewer>()!;
        // Held in a local, because its loss is read after the viewer has closed.
        var shown = viewer.Shown;
        Assert.NotNull(shown);

        // A long run is caught up over as many frames as it takes before the replay shows.
        host.RunUntil("the replay shows", () => host.World.Rendering.StandIn is not null, 600);
        Assert.Same(shown.Sandbox, host.World.Rendering.StandIn);
        var resume = host.World.Interface.Tree.Find(PauseWindow.ResumeName)!;
        // The resume button is still in the tree, but a press at its centre must reach something
        // else, or the paused game could be resumed under the replay.
        Assert.NotEqual(resume.Object, host.World.Interface.Router.TargetAt(resume.ScreenCenter)?.Object);
        // The replay's frames run inside this world's, which goes on as the current one.
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            // Checked after every frame: a replay that left its own world current even once would
            // send later work to the wrong game.
            Assert.Same(host.World, World.Current);
        }

        switch (skip)
        {
            case Skip.Press:
                host.Click(ReplayWindow.SkipName);
                host.Step();
                break;
            case Skip.Key:
                host.Tap(Key.Space);
                break;
            case Skip.Escape:
                host.Tap(Key.Escape);
                break;
            default:
                // Only here does the replay run to its end, so only here can its loss be compared
                // with the recorded one. The skipped ones stop earlier.
                host.RunUntil("the replay ends by itself", () => !viewer.IsOpen, 900);
                Assert.Equal(game.Recorder.LastLoss!.Loss, shown.Loss);
                break;
        }

        host.Step(30);
        Assert.False(viewer.IsOpen);
        Assert.Null(host.World.Rendering.StandIn);
        Assert.True(host.World.FindFirst<PauseMenu>()!.IsPaused);
        Assert.Equal(GameScene.Name, host.World.Scenes.ActiveName);
        Assert.Equal(before, Snapshot(game));
        // The network belongs to the real game, so a replay that asked it for an advert would
        // leave a trace here.
        Assert.Empty(ads.Shown);
    }

    [Fact]
    public void The_menu_and_the_pause_offer_the_replay_only_once_there_is_a_loss()
    {
        // A game that has never been lost must not offer the button, which shows that the later
        // finds are due to the loss.
        using var fresh = RecordedGame.Start(scene: MenuScene.Name);
        fresh.Host.Step(5);
        Assert.Null(fresh.Host.World.Interface.Tree.Find(MenuScene.ReplayName));

        using var game = LostOnce();
        game.Host.Click(GameInterface.PauseName);
        game.Host.Step(30);
        Assert.NotNull(game.Host.World.Interface.Tree.Find(PauseWindow.ReplayName));
        // The recorded loss has to outlast the change of scene for the menu to offer it.
        game.Host.World.Scenes.Load(MenuScene.Name);
        game.Host.Step(5);
        Assert.NotNull(game.Host.World.Interface.Tree.Find(MenuScene.ReplayName));
    }

    [Fact]
    public void The_pause_plate_grows_by_one_line_for_the_replay_button_and_not_before()
    {
        using var fresh = RecordedGame.Start();
        fresh.Host.Click(GameInterface.PauseName);
        fresh.Host.Step(30);
        var without = PlateHeight(fresh);
        Assert.Null(fresh.Host.World.Interface.Tree.Find(PauseWindow.ReplayName));

        using var game = LostOnce();
        game.Host.Click(GameInterface.PauseName);
        game.Host.Step(30);
        var plate = game.Host.World.Interface.Tree.Find(PauseWindow.ReplayName)!.Object.Parent!.GetComponent<Rect>()!;

        // The plate must be exactly one line of 170 taller. Both heights are measured the same
        // way, from the resume button's parent.
        Assert.Equal(without + 170f, PlateHeight(game));
        var button = game.Host.World.Interface.Tree.Find(PauseWindow.ReplayName)!.ScreenRect;
        // Bottom grows downwards on the screen, so the smaller value is the higher edge.
        Assert.True(button.Bottom < plate.ScreenRect.Bottom, "the replay button hangs below the plate");
    }

    [Fact]
    public void A_replay_from_the_menu_ends_in_the_menu_and_its_skipping_press_starts_nothing()
    {
        using var game = LostOnce();
        var host = game.Host;
        // Set before the menu loads, so that it starts with consent already given, and before the
        // snapshot, which contains every preference.
        host.World.Services.Preferences.SetInt(SaveStore.ProjectName + PrivacyPolicyOnStart.ConsentKey, 1);
        host.World.Scenes.Load(MenuScene.Name);
        host.Step(5);
        var before = Snapshot(game);

        host.Click(MenuScene.ReplayName);
        host.Step(30);
        Assert.True(host.World.FindFirst<ReplayViewer>()!.IsOpen);
        // The press lands where the play button lies under the replay. PressAt takes canvas
        // coordinates, hence the conversion.
        host.PressAt(host.World.Interface.Tree.ScreenToCanvas(host.World.Interface.Tree.Find(MenuScene.PlayName)!.ScreenCenter));
        host.Step();
        // Released a frame later, when the press may already have closed the replay. Neither half
        // may count as a click on the play button.
        host.ReleasePointer();
        host.Step(60);

        Assert.False(host.World.FindFirst<ReplayViewer>()!.IsOpen);
        Assert.Equal(MenuScene.Name, host.World.Scenes.ActiveName);
        // The active scene alone would miss a load that was asked for but has not happened yet.
        Assert.Null(host.World.Scenes.Pending);
        Assert.Equal(before, Snapshot(game));
    }

    private static float PlateHeight(RecordedGame game) =>
        game.Host.World.Interface.Tree.Find(PauseWindow.ResumeName)!.Object.Parent!.GetComponent<Rect>()!.Size.Y;

    /// <summary>A game lost once by a careless finger, which then lets go; the scene has been loaded again.</summary>
    private static RecordedGame LostOnce(ScriptedAdNetwork? ads = null)
    {
        // The caller owns the returned game and disposes it.
        var game = RecordedGame.Start(seed: 5, level: 4, finger: new RhythmFinger(13, carefulFrames: 1200), ads: ads);
        game.PlayToLoss();
        // Done before the steps that follow, so the finger cannot play on in the reloaded scene
        // and disturb the clicks of the test.
        game.Recorder.Inner = null;
        game.Host.Step(60);
        return game;
    }

    /// <summary>What a replay must leave alone: every preference (the coins among them), the run's counts and its records.</summary>
    private static string Snapshot(RecordedGame game)
    {
        var world = game.Host.World;
        // PlayRecord and Records are read without naming a world, so the world of this game is
        // made current first.
        world.MakeCurrent();
        // Sorted by key in ordinal order, so that two equal sets of preferences give the same text
        // whatever order they are listed in.
        var preferences = string.Join(";", world.Services.Preferences.Values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={Describe(p.Value)}"));
        // The unsaved flag and the stored file are included, so a save during the replay is
        // noticed even if no value in memory changed.
        return $"{preferences} | shots {PlayRecord.Shots} hits {PlayRecord.Hits} losses {PlayRecord.Losses} | best {Records.Level.Get()} streak {Records.Streak.Get()} perfect {Records.Perfect.Get()} | saved {world.Services.Preferences.HasUnsavedChanges} | file {Stored(game)}";
    }

    private static string Stored(RecordedGame game)
    {
        var file = Path.Combine(game.Host.DataDirectory, PreferenceStore.FileName);
        // A missing file reads as "none", which keeps it apart from an empty one.
        return File.Exists(file) ? File.ReadAllText(file) : "none";
    }

    /// <summary>
    /// Numbers are written in the invariant culture, so the text does not depend on the machine's
    /// settings. A null string reads as an empty one.
    /// </summary>
    private static string Describe(PreferenceValue value) => value.Kind switch
    {
        PreferenceKind.Int => value.Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PreferenceKind.Float => value.Float.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => value.String ?? string.Empty,
    };
}
