/*
 * Checks saving a lost run to a replay file and playing it back through GameLauncher.Run. A run is
 * recorded, its loss is written to a file, and a replay of that file must end in the same loss, or
 * the launcher reports the difference and fails. Other tests cover a run with nothing to save and
 * files that are refused. The temporary folder and the two writers are fields, made anew for each
 * test since xUnit constructs the class once per test, and released in Dispose.
 */
using System.Text.Json.Nodes;
using RingShot.Content;
using RingShot.Launch;
using RingShot.Replays;
using RingShot.Tests.Support;

namespace RingShot.Tests.Launch;

public sealed class ReplayLaunchTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    [Fact]
    public void A_headless_run_saves_its_loss_and_a_headless_replay_of_the_file_prints_that_loss_in_one_line()
    {
        var file = folder.File("loss.replay");
        var exit = GameLauncher.Run(
            new LaunchOptions { Headless = true, Autoplay = true, Scene = GameScene.Name, Level = 20, Seed = 1, Frames = 600, SaveReplay = file },
            output,
            error);
        Assert.Equal(0, exit);
        var saved = ReplayFile.TryLoad(file, LaunchCommand.Version, out _)!;

        // The replay gets its own writer because output already holds the lines of the first run.
        using var checkOutput = new StringWriter();
        var checkExit = GameLauncher.Run(new LaunchOptions { Headless = true, Replay = file }, checkOutput, error);

        Assert.Equal(0, checkExit);
        Assert.Equal($"replay loss frame {saved.Loss.Frame} reason wall level 20 hits {saved.Loss.RunHits}", checkOutput.ToString().TrimEnd());
        // The error writer served both runs, so this covers the recording as well.
        Assert.Empty(error.ToString());
    }

    [Fact]
    public void A_replay_that_does_not_end_in_the_loss_its_file_tells_of_is_reported_and_fails()
    {
        var file = folder.File("told.replay");
        ReplayFile.Save(RecordedLoss(), LaunchCommand.Version, file);
        var json = JsonNode.Parse(File.ReadAllText(file))!;
        // The cause is swapped for another valid one, Wall becoming RepeatHit and anything else
        // becoming Wall, so the file still loads but its claim can no longer match the replay.
        json["Loss"]!["Cause"] = json["Loss"]!["Cause"]!.GetValue<string>() == "Wall" ? "RepeatHit" : "Wall";
        File.WriteAllText(file, json.ToJsonString());

        var exit = GameLauncher.Run(new LaunchOptions { Headless = true, Replay = file }, output, error);

        Assert.Equal(GameLauncher.Failure, exit);
        Assert.StartsWith("replay loss frame", output.ToString());
        Assert.Contains("; recorded loss frame", output.ToString());
    }

    [Fact]
    public void A_run_without_a_loss_writes_no_replay_and_says_so()
    {
        var file = folder.File("none.replay");

        var exit = GameLauncher.Run(new LaunchOptions { Headless = true, Frames = 30, SaveReplay = file }, output, error);

        Assert.Equal(GameLauncher.Failure, exit);
        Assert.False(File.Exists(file));
        Assert.Contains("no loss", error.ToString());
    }

    [Theory]
    [InlineData("""{"Format": "RingShot replay", "Version": 9}""", "newer format")]
    [InlineData("""{"Format": "RingShot replay", "Version": 1, "Game": "0.0.1"}""", "recorded by RingShot 0.0.1")]
    [InlineData("""{"colour": "blue"}""", "not a RingShot replay")]
    [InlineData("{\"Format\": \"RingShot re", "damaged")]
    public void A_refused_replay_file_gets_one_line_and_exit_2_in_a_window_or_headless(string content, string says)
    {
        var file = folder.File("refused.replay");
        File.WriteAllText(file, content);

        foreach (var headless in (bool[])[true, false])
        {
            using var lines = new StringWriter();
            // The lookup names no display, yet the windowed round gets the usage exit code too:
            // the replay file is judged before the display is.
            var exit = GameLauncher.Run(new LaunchOptions { Headless = headless, Replay = file, DataDirectory = folder.File("data") }, output, lines, _ => null);

            Assert.Equal(LaunchCommand.UsageError, exit);
            Assert.Contains(says, lines.ToString());
            Assert.Single(lines.ToString().TrimEnd().Split('\n'));
        }

        Assert.False(Directory.Exists(folder.File("data")));
    }

    /// <summary>
    /// Plays a recorded game until it is lost; seed, level and finger are fixed so that the loss
    /// does not depend on chance.
    /// </summary>
    private static RunRecording RecordedLoss()
    {
        using var game = RecordedGame.Start(seed: 4, level: 3, finger: new RhythmFinger(9, carefulFrames: 300));
        return game.PlayToLoss();
    }

    public void Dispose()
    {
        output.Dispose();
        error.Dispose();
        folder.Dispose();
    }
}
