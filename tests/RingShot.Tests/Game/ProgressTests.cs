/*
 * Follows the level and the best level through clears, losses, restarts and new starts, as the
 * labels and the play summary show them. The tests clear towers through the Play helper, step the
 * host so that labels and reloads catch up, and then read the widgets by name through Label. The
 * current level belongs to the run and goes back to 1, while the best level lies in the data
 * directory and outlives the host.
 */
using RingShot.Content;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.GameFlow;
using RingShot.Launch;
using RingShot.Save;
using RingShot.Tests.Support;

namespace RingShot.Tests.Game;

public sealed class ProgressTests
{
    [Fact]
    public void The_best_level_outlives_a_lost_run_the_restart_button_and_a_new_start_of_the_game()
    {
        using var folder = new TempFolder();
        using (var host = GameHost.Start(dataDirectory: folder.Path))
        {
            host.Step(60);
            Play.ClearTower();
            host.DriveToNextStop();
            Play.ClearTower();
            host.Step();
            Assert.Equal((3, 3), (GameController.Instance.level, BestLevel.Get()));
            Assert.Equal("Level 3", Label(host, PlayBoard.LevelName));

            // The old controller is kept because its IsAlive turning false is the sign that the
            // reload has happened.
            var lost = GameController.Instance;
            lost.Lose();
            host.RunUntil("the held run reloads", () => !lost.IsAlive, maxFrames: 90);
            host.Step();
            Assert.Equal("Level 1", Label(host, PlayBoard.LevelName));

            var restarted = GameController.Instance;
            host.Click(GameInterface.RestartName);
            host.Step();
            Assert.False(restarted.IsAlive, "the restart button waited");
            // This clear takes the fresh run to level 2 only, below the stored 3, so the best must
            // not drop.
            Play.ClearTower();
            host.Step();
            Assert.Equal(3, BestLevel.Get());
        }

        // The inner using has disposed the first host by now, so the 3 can reach the menu only
        // through the shared folder.
        using var again = GameHost.Start(dataDirectory: folder.Path, scene: MenuScene.Name);
        again.Step();
        Assert.Equal("Best: 3", Label(again, MenuScene.BestName));
    }

    [Theory]
    [InlineData("en", "Level 7", "Best: 7")]
    [InlineData("ru", "Уровень 7", "Рекорд: 7")]
    public void The_level_and_the_best_level_read_in_the_device_language(string language, string level, string best)
    {
        using var host = GameHost.Start(startLevel: 6);
        host.World.Services.Language = language;
        // The language is changed after the start, so the scene is loaded again to build its
        // labels in it. The run starts at level 6 and one clear makes it 7.
        host.Reload();
        Play.ClearTower();
        host.Step();
        Assert.Equal(level, Label(host, PlayBoard.LevelName));

        host.Load(MenuScene.Name);
        host.Step();
        Assert.Equal(best, Label(host, MenuScene.BestName));
    }

    [Fact]
    public void The_menu_shows_no_best_level_before_one_is_reached()
    {
        using var host = GameHost.Start(scene: MenuScene.Name);
        host.Step();
        Assert.Equal("", Label(host, MenuScene.BestName));
    }

    [Fact]
    public void The_play_line_counts_shots_fresh_hits_and_losses_across_reloads_and_gives_the_best_level()
    {
        using var host = GameHost.Start();
        host.Step(60);
        var target = host.HoldTowerAndFindTarget();
        host.Tap();
        host.RunUntil("the first hit", () => target.IsGreen(), maxFrames: 30);
        host.Step(10);
        host.Tap();
        var game = GameController.Instance;
        host.RunUntil("the held run reloads", () => !game.IsAlive, maxFrames: 150);
        host.Step();
        // Read before the clear, while both numbers still describe the tower that ClearTower
        // finishes. Two rings of four would give 8, and with the one hit of the lost run the line
        // would say hits 9.
        var towerHits = GameController.Instance.numLength * GameController.Instance.targetCountHit;
        Play.ClearTower();
        host.Step();

        // The two taps are the 2 shots: the first is the fresh hit, the second strikes the same
        // segment and is the loss. ClearTower adds hits but no shots, and reaching level 2 gives
        // the best.
        Assert.Equal($"play shots 2 hits {1 + towerHits} losses 1 best 2", RunSummary.DescribePlay(host.World));
    }

    /// <summary>
    /// Throws with the widget's name when it is not in the tree, so a renamed widget fails with a
    /// clear message.
    /// </summary>
    private static string Label(HeadlessHost host, string name) =>
        (host.World.Interface.Tree.Find(name) ?? throw new InvalidOperationException($"no widget named {name}")).Object.RequireComponent<Text>().Value;
}
