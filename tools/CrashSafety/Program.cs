/*
 * Reports through its exit code: 0 when every kill passed, 1 when the build or a run failed, 2 for
 * bad arguments or a start outside the repository. Main parses Settings, finds the root and builds
 * into a temporary folder, then alternates StartAndKill with PreferencesCheck.AfterKill. One data
 * folder and one PreferencesCheck serve all runs, so each game starts from what the last kill
 * left, and coins are compared across kills. The first problem ends the loop and keeps the
 * temporary folder; only full success deletes it.
 */
using System.Diagnostics;
using System.Globalization;

namespace RingShot.Tools.CrashSafety;

/// <summary>
/// Builds the game in Release once, then starts it headless with autoplay again and again on one data folder, kills
/// it (SIGKILL) at a random moment, and checks after every kill that prefs.json is sound and the coins never went down.
/// Usage: dotnet run --project tools/CrashSafety -- [--runs N] [--seed S] [--max-ms MS]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (!Settings.TryParse(args, out var settings, out var problem))
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine("Usage: dotnet run --project tools/CrashSafety -- [--runs N] [--seed S] [--max-ms MS]");
            return 2;
        }

        var root = FindRoot();
        if (root is null)
        {
            Console.Error.WriteLine("Run this from inside the RingShot repository (no RingShot.sln found above the working folder).");
            return 2;
        }

        var work = Directory.CreateTempSubdirectory("ringshot-crash-").FullName;
        var game = Build(root, Path.Combine(work, "bin"));
        if (game is null)
        {
            return 1;
        }

        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        var random = new Random(settings.Seed);
        var check = new PreferencesCheck(data);
        for (var run = 1; run <= settings.Runs; run++)
        {
            // Next excludes its upper bound, hence the + 1: the default window calls Next(100,
            // 2501) and yields 100 to 2500. The same seed and window repeat the same delays.
            var delay = random.Next(settings.MinMilliseconds, settings.MaxMilliseconds + 1);
            var exited = StartAndKill(game, data, run, delay);
            // A game that ended by itself fails the run without a look at the folder. The coins
            // printed below are then still those of the last check that passed.
            var verdict = exited ?? check.AfterKill();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {run,3}: killed after {delay,4} ms, coins {check.Coins}{(verdict is null ? string.Empty : $"  FAILED: {verdict}")}"));
            if (verdict is not null)
            {
                Console.Error.WriteLine($"Kept for a look: {work}");
                return 1;
            }
        }

        Console.WriteLine($"{settings.Runs} kills: prefs.json sound after every one, coins {check.FirstCoins} -> {check.Coins}, never down.");
        Directory.Delete(work, recursive: true);
        return 0;
    }

    /// <summary>
    /// Walks up from the working folder to the nearest one holding RingShot.sln; null once the top
    /// has no parent left.
    /// </summary>
    private static string? FindRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "RingShot.sln")))
            {
                return dir.FullName;
            }
        }

        return null;
    }

    /// <summary>Builds the game into <paramref name="output"/>; returns the path of its executable, or null after printing why not.</summary>
    private static string? Build(string root, string output)
    {
        Console.WriteLine("Building the game in Release...");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "build", Path.Combine(root, "src", "Game", "RingShot.csproj"), "-c", "Release", "-o", output, "-v", "quiet", "-nologo" })
        {
            start.ArgumentList.Add(a);
        }

        using var build = Process.Start(start)!;
        // Read to the end before waiting: a build that filled the pipe would block on its write
        // while this side waited for its exit.
        var log = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        var game = Path.Combine(output, OperatingSystem.IsWindows() ? "RingShot.exe" : "RingShot");
        if (build.ExitCode != 0 || !File.Exists(game))
        {
            Console.Error.WriteLine(log);
            Console.Error.WriteLine($"The build failed (exit {build.ExitCode}).");
            return null;
        }

        return game;
    }

    /// <summary>Runs one game until the delay is over and kills it; returns a problem when it ended by itself.</summary>
    private static string? StartAndKill(string game, string data, int run, int delay)
    {
        var start = new ProcessStartInfo(game)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "--headless", "--autoplay", "--seed", run.ToString(CultureInfo.InvariantCulture), "--frames", "100000000", "--data-dir", data })
        {
            start.ArgumentList.Add(a);
        }

        using var process = new Process { StartInfo = start };
        var errors = new List<string>();
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                // The handler runs on another thread than the code that joins the list, so both
                // take this lock.
                lock (errors)
                {
                    errors.Add(line);
                }
            }
        };
        process.Start();
        // No handler takes this output, but it must be drained, or a full pipe would stall the
        // game.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (process.WaitForExit(delay))
        {
            // The timed wait can return before the last error lines arrive; the one without a
            // timeout also waits for the redirected streams to end.
            process.WaitForExit();
            lock (errors)
            {
                return $"the game ended by itself with exit code {process.ExitCode}: {string.Join(" | ", errors)}";
            }
        }

        process.Kill();
        // Kill does not wait for the process to go. Without this wait, the check could read
        // prefs.json, or the next run start, while the old game still lives.
        process.WaitForExit();
        return null;
    }
}
