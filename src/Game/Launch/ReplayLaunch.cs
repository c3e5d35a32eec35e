using RingShot.GameFlow;
using RingShot.Replays;

namespace RingShot.Launch;

/// <summary>What --replay and --save-replay do around a run: read a saved loss, check it headless, save the run's last one.</summary>
public static class ReplayLaunch
{
    /// <summary>Reads the saved loss the options name; null with one line on <paramref name="error"/> when it is refused.</summary>
    public static RunRecording? Read(string path, TextWriter error)
    {
        var recording = ReplayFile.TryLoad(path, LaunchCommand.Version, out var problem);
        if (recording is null)
        {
            error.WriteLine(problem);
        }

        return recording;
    }

    /// <summary>Plays the loss again without a window and prints, in one line, the loss the replay ended in.</summary>
    /// <returns>0 when it ended in the recorded loss, <see cref="GameLauncher.Failure"/> when it did not.</returns>
    public static int Check(RunRecording recording, TextWriter output)
    {
        var replay = ReplayPlayback.Open(recording);
        try
        {
            replay.RunTo(recording.LastFrame + 1);
        }
        finally
        {
            replay.Close();
        }

        var recorded = recording.Loss;
        if (replay.Loss is not { } seen || seen.Frame != recorded.Frame)
        {
            output.WriteLine($"replay no loss at frame {recorded.Frame}; recorded {Describe(recorded)}");
            return GameLauncher.Failure;
        }

        if (seen != recorded)
        {
            output.WriteLine($"replay {Describe(seen)}; recorded {Describe(recorded)}");
            return GameLauncher.Failure;
        }

        output.WriteLine($"replay {Describe(seen)}");
        return 0;
    }

    /// <summary>Writes the run's last loss to <paramref name="path"/>; a run without one, or a file that cannot be written, gets a line on <paramref name="error"/>.</summary>
    /// <returns>Whether the file was written.</returns>
    public static bool Save(ReplayRecorder recorder, string path, TextWriter error)
    {
        if (recorder.LastLoss is not { } loss)
        {
            error.WriteLine($"The run had no loss to watch again; '{path}' was not written.");
            return false;
        }

        try
        {
            ReplayFile.Save(loss, LaunchCommand.Version, path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"The replay '{path}' could not be written: {ex.Message}");
            return false;
        }
    }

    private static string Describe(in LossFacts loss) =>
        $"loss frame {loss.Frame} reason {(loss.Cause == LossCause.Wall ? "wall" : "already-hit")} level {loss.Level} hits {loss.RunHits}";
}
