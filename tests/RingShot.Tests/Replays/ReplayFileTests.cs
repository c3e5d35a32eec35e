/*
 * Checks that a recorded loss survives being saved and loaded, and that unusable files are refused
 * with a null result and a message, not an exception. A real game is played to a loss, its
 * recording is saved in a temporary folder, and the file is then loaded as it is or after a
 * change. Build has to be the same in saving and loading, except where a foreign build is the
 * point of the test.
 */
using System.Text.Json.Nodes;
using RingShot.Replays;
using RingShot.Tests.Support;

namespace RingShot.Tests.Replays;

public sealed class ReplayFileTests : IDisposable
{
    /// <summary>
    /// The whole text has to match, including what follows the plus sign: 1.1.0+other is refused
    /// although its number is the same.
    /// </summary>
    private const string Build = "1.1.0+test";
    private readonly TempFolder folder = new();

    /// <summary>Ways a replay file goes wrong, each changing the file a recorded loss was saved to.</summary>
    public static TheoryData<string> Damages => new()
    {
        "cut in half",
        "not JSON",
        "empty",
        "a JSON list",
        "another program's JSON",
        "no loss",
        "no frames",
        "one frame less",
        "a frame's time not a number",
        "input out of order",
        "a loss for no reason",
        "the random state out of reach",
        "a level past the last",
    };

    [Fact]
    public void A_saved_loss_read_back_plays_again_into_the_same_loss()
    {
        var recorded = RecordLoss();
        var path = folder.File("loss.replay");
        ReplayFile.Save(recorded, Build, path);

        var read = ReplayFile.TryLoad(path, Build, out var problem);
        Assert.Null(problem);
        Assert.NotNull(read);
        var replay = ReplayPlayback.Open(read);
        // Runs to one frame past the last recorded one, so that the last frame itself is played.
        replay.RunTo(read.LastFrame + 1);
        replay.Close();

        Assert.Equal(recorded.Loss, replay.Loss);
        // Compares the input that was read back as well, so a change in the file's events shows
        // even if the loss came out the same.
        Assert.Equal(recorded.Events, read.Events);
        // Keeps the file small: this loss has to fit in 64 KiB.
        Assert.True(new FileInfo(path).Length < 64 * 1024, $"{new FileInfo(path).Length} bytes");
    }

    [Theory]
    [InlineData("1.0.0+older", "recorded by RingShot 1.0.0+older")]
    [InlineData("1.1.0+other", "recorded by RingShot 1.1.0+other")]
    public void A_file_from_another_build_is_refused_in_one_line(string recordedBy, string says)
    {
        var path = folder.File("other.replay");
        ReplayFile.Save(RecordLoss(), recordedBy, path);

        Assert.Null(ReplayFile.TryLoad(path, Build, out var problem));

        Assert.Contains(says, problem);
        // The message has to fit on one line.
        Assert.DoesNotContain('\n', problem!);
    }

    [Theory]
    [InlineData(2, "newer format")]
    [InlineData(0, "unknown")]
    public void A_file_of_another_format_version_is_refused(int version, string says)
    {
        // Only the version is changed, and the build still matches, so the refusal must come from
        // the version. A 2 counts as newer and a 0 as unknown.
        var path = SavedThen(json => json["Version"] = version);

        Assert.Null(ReplayFile.TryLoad(path, Build, out var problem));

        Assert.Contains(says, problem);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_file_is_refused_in_one_line(string damage)
    {
        var path = folder.File("loss.replay");
        ReplayFile.Save(RecordLoss(), Build, path);
        // Damages a file that was good a moment before, so the named damage is the only reason
        // left for the refusal.
        Damage(path, damage);

        Assert.Null(ReplayFile.TryLoad(path, Build, out var problem));

        Assert.False(string.IsNullOrWhiteSpace(problem));
        Assert.DoesNotContain('\n', problem!);
    }

    [Fact]
    public void A_folder_or_a_missing_file_in_place_of_a_replay_is_refused()
    {
        // A folder exists but cannot be read as a file. Both cases must come back as a problem
        // text, with no exception reaching the caller.
        Assert.Null(ReplayFile.TryLoad(folder.Path, Build, out var folderProblem));
        Assert.Null(ReplayFile.TryLoad(folder.File("missing.replay"), Build, out var missingProblem));

        Assert.Contains("cannot be read", folderProblem);
        Assert.Contains("cannot be read", missingProblem);
    }

    public void Dispose() => folder.Dispose();

    private static RunRecording RecordLoss()
    {
        // Seed, level and finger are fixed, so each test starts from the same set-up. The game is
        // disposed on return, and the recording is used without it.
        using var game = RecordedGame.Start(seed: 3, level: 2, finger: new RhythmFinger(5, carefulFrames: 900));
        return game.PlayToLoss();
    }

    /// <summary>
    /// Works in two stages. Damage to the raw text or bytes is written at once and returns. The
    /// rest is done on the parsed tree, so the result stays well-formed JSON and only its content
    /// is wrong.
    /// </summary>
    private static void Damage(string path, string damage)
    {
        var text = File.ReadAllText(path);
        switch (damage)
        {
            case "cut in half":
                File.WriteAllText(path, text[..(text.Length / 2)]);
                return;
            case "not JSON":
                File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47, 0, 1, 2, 3]);
                return;
            case "empty":
                File.WriteAllText(path, string.Empty);
                return;
            case "a JSON list":
                File.WriteAllText(path, "[1, 2, 3]");
                return;
            case "another program's JSON":
                // A valid JSON object that has none of the properties a replay needs.
                File.WriteAllText(path, """{"name": "settings", "volume": 3}""");
                return;
        }

        var json = JsonNode.Parse(text)!;
        switch (damage)
        {
            case "no loss":
                json.AsObject().Remove("Loss");
                break;
            case "no frames":
                json["Deltas"] = new JsonArray();
                break;
            case "one frame less":
                // The other parts of the recording stay as they were, so they no longer agree with
                // the number of frames.
                json["Deltas"]!.AsArray().RemoveAt(0);
                break;
            case "a frame's time not a number":
                // A string where a number belongs. The recording needs at least four frames for
                // this index to exist.
                json["Deltas"]![3] = "NaN";
                break;
            case "input out of order":
                // Moves the first event behind those that follow it, so the frames no longer rise.
                json["Events"]![0]!["Frame"] = 1_000_000;
                break;
            case "a loss for no reason":
                json["Loss"]!["Cause"] = 7;
                break;
            case "the random state out of reach":
                // Still a well-formed number, so parsing alone does not reveal it. The same holds
                // for the cause and the level changed here.
                json["Start"]!["Random"]!["Draws"] = long.MaxValue;
                break;
            case "a level past the last":
                json["Start"]!["Content"]!["StartLevel"] = 1001;
                break;
            default:
                // A name listed in Damages without a case here fails loudly. Otherwise the file
                // would stay undamaged and the test would blame the loader.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, "No such damage.");
        }

        File.WriteAllText(path, json.ToJsonString());
    }

    /// <summary>
    /// Saves a good replay, lets the caller edit its JSON tree and writes it back to the same path,
    /// which it returns for loading.
    /// </summary>
    private string SavedThen(Action<JsonNode> change)
    {
        var path = folder.File("changed.replay");
        ReplayFile.Save(RecordLoss(), Build, path);
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        change(json);
        File.WriteAllText(path, json.ToJsonString());
        return path;
    }
}
