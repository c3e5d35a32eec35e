using System.Numerics;
using RingShot.Content;
using RingShot.Desktop;
using RingShot.Desktop.Ads;
using RingShot.Engine.Ads;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Services;
using RingShot.Replays;

namespace RingShot.Launch;

/// <summary>Runs the game as the options say: in a window, or headless with fixed frames.</summary>
public static class GameLauncher
{
    public const int Failure = 1;

    /// <summary>Another copy of the game holds the data folder; this one did not start.</summary>
    public const int AlreadyRunning = 3;

    /// <summary>The run's progress could not be stored; its last line says why.</summary>
    public const int NotSaved = 4;

    /// <param name="environment">Looks up an environment variable; null reads the process's own.</param>
    public static int Run(LaunchOptions options, TextWriter output, TextWriter error, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        RunRecording? replay = null;
        if (options.Replay is { } replayFile)
        {
            replay = ReplayLaunch.Read(replayFile, error);
            if (replay is null)
            {
                return LaunchCommand.UsageError;
            }

            // Checking a replay plays it in a world of its own: no data folder is touched.
            if (options.Headless)
            {
                return ReplayLaunch.Check(replay, output);
            }
        }

        if (!options.Headless && DesktopWindow.WindowProblem(environment) is { } problem)
        {
            error.WriteLine(problem);
            return Failure;
        }

        // Headless runs keep to a temporary folder of their own unless one is given; no other run can share it.
        var dataDirectory = options.Headless && options.DataDirectory is null ? null : DataFolder.Resolve(options.DataDirectory, environment);
        if (dataDirectory is null)
        {
            return RunHeadless(options, null, output, error);
        }


        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"The data folder '{dataDirectory}' cannot be used: {ex.Message}");
            return Failure;
        }

        if (!TryHold(dataDirectory, error, out var held))
        {
            var line = $"RingShot is already running on the data folder '{dataDirectory}': close that copy first, or start this one with another --data-dir.";
            error.WriteLine(line);
            if (!options.Headless)
            {
                NoticeWindow.Show(line);
            }

            return AlreadyRunning;
        }

        using (held)
        {
            return options.Headless ? RunHeadless(options, dataDirectory, output, error) : RunWindowed(options, replay, dataDirectory, output, error);
        }
    }

    /// <summary>
    /// Takes the data folder's lock for the run. A folder that takes no lock file (a read-only one, say) is played on
    /// without it, after a line on the risk.
    /// </summary>
    /// <returns>False when another copy of the game holds the folder.</returns>
    private static bool TryHold(string dataDirectory, TextWriter error, out DataFolderLock? held)
    {
        try
        {
            held = DataFolderLock.TryTake(dataDirectory);
            return held is not null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            held = null;
            error.WriteLine($"The data folder '{dataDirectory}' cannot be locked ({ex.Message}); a second copy of the game started on it could overwrite this one's progress.");
            return true;
        }
    }

    /// <summary>Connects the advertising network and attaches the log, the language, the content and the finger; called before the preferences open.</summary>
    private static LogSinks Prepare(World world, string dataDirectory, LaunchOptions options, TextWriter error, out CountingAdNetwork ads, out DemoAdNetwork? demo, out ReplayRecorder recorder)
    {
        ads = AdNetworks.Connect(world, options.AdNetwork, options.Seed, out demo);
        var sinks = new LogSinks(dataDirectory, error);
        sinks.Attach(world.Log);
        if (options.Language is { } language)
        {
            world.Services.Language = language;
        }

        var content = new RunContent(options.Level, options.Fps, options.Language is not null, options.DebugAds);
        ContentSetup.Register(world, content);
        recorder = ReplayRecorder.Attach(world, content, options.Autoplay ? new AutoplayFinger() : null);

        return sinks;
    }

    private static int RunHeadless(LaunchOptions options, string? dataDirectory, TextWriter output, TextWriter error)
    {
        LogSinks? sinks = null;
        CountingAdNetwork? ads = null;
        ReplayRecorder? recorder = null;
        HeadlessHost host;
        try
        {
            host = new HeadlessHost((world, folder) => sinks = Prepare(world, folder, options, error, out ads, out _, out recorder), options.Seed, dataDirectory);
        }
        catch (Exception ex) when (dataDirectory is null && ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"No temporary data folder could be made: {ex.Message} Pass --data-dir.");
            return Failure;
        }

        using (host)
        {
            host.Own(sinks!);
            host.Load(options.Scene);
            host.Run(options.Frames ?? LaunchOptions.HeadlessFrames);
            RunSummary.Write(output, host.World, ads!);
        }

        if (!RunSummary.WriteUnsaved(output, host.World))
        {
            return NotSaved;
        }

        return options.SaveReplay is not { } path || ReplayLaunch.Save(recorder!, path, error) ? 0 : Failure;
    }

    private static int RunWindowed(LaunchOptions options, RunRecording? replay, string dataDirectory, TextWriter output, TextWriter error)
    {
        var world = new World(options.Seed);
        using var sinks = Prepare(world, dataDirectory, options, error, out var ads, out var demo, out var recorder);
        if (replay is not null)
        {
            recorder.LastLoss = replay;
            recorder.PlayOnStart = true;
        }

        world.Services.LinkLauncher = new ProcessLinkLauncher();

        // The preferences are read and the first scene is built while the window opens, for the size asked for.
        world.ScreenSize = new Vector2(options.Width, options.Height);
        var start = WorkAside.Start(() =>
        {
            world.Services.UseDataDirectory(dataDirectory);
            world.LoadScene(options.Scene);
        });
        DesktopHost host;
        try
        {
            host = new DesktopHost(world, options.Width, options.Height, whileOpening: start);
        }
        catch (InvalidOperationException ex)
        {
            error.WriteLine(ex.Message);
            return Failure;
        }

        using (host)
        {
            start.Finish();

            // A scripted run must not wait for the window to get focus.
            host.PauseWhenInactive = options.Frames is null;
            host.FrameRate = options.FrameRate ?? 0;
            host.Quality = options.Quality;
            host.ShowsQuality = options.Fps;
            world.Services.ScreenshotTaker = host.Drawer;
            world.Services.Clipboard = new RaylibClipboard();
            if (demo is not null)
            {
                host.UseAdNetwork(demo);
            }

            var framesRun = 0;
            while (!host.CloseRequested && !world.Services.QuitRequested && (options.Frames is not { } limit || framesRun < limit))
            {
                if (options.Screenshot is { } path && framesRun == options.Frames - 1)
                {
                    host.Drawer.SaveScreenshot(path, 1);
                }

                if (host.RunFrame())
                {
                    framesRun++;
                    if (framesRun == 1)
                    {
                        // Once the window shows the game, the shop's pictures are made aside, so its first opening finds them.
                        host.Drawer.UploadAhead(TankSkins.Pictures);
                    }
                }
            }

            if (options.Frames is { } frames && framesRun >= frames)
            {
                RunSummary.Write(output, world, ads);
            }

            world.Shutdown();
            if (!RunSummary.WriteUnsaved(output, world))
            {
                return NotSaved;
            }

            if (options.SaveReplay is { } replayPath && !ReplayLaunch.Save(recorder, replayPath, error))
            {
                return Failure;
            }

            return options.Screenshot is null || host.Drawer.LastScreenshot is not null ? 0 : Failure;
        }
    }
}
