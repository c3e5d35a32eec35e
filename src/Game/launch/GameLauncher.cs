/*
 * Prepares a world, drives its frames until a limit or a quit request, and returns 0 or Failure.
 * Run sets up the data folder, logging, services and scene registry before handing the world to
 * one of two loops, which load the scene first and shut the world down at the end. The headless
 * loop uses a fixed time step, while the windowed one leaves each frame to the desktop host.
 */
using RingShot.Content;
using RingShot.Desktop;
using RingShot.Engine.Core;
using RingShot.Engine.Services;

namespace RingShot.Launch;

/// <summary>Runs the game as the options say: in a window, or headless with fixed frames.</summary>
public static class GameLauncher
{
    public const int Failure = 1;
    /// <summary>
    /// 600 frames of this length simulate 10 seconds, however long they take to compute.
    /// </summary>
    private const float HeadlessStep = 1f / 60f;

    public static int Run(LaunchOptions options, TextWriter output, TextWriter error)
    {
        var dataDirectory = DataFolder.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"The data folder '{dataDirectory}' cannot be used: {ex.Message}");
            return Failure;
        }

        var world = new World(options.Seed);
        // Disposed when Run returns, so the sinks outlast either loop and the world's shutdown.
        using var sinks = new LogSinks(dataDirectory, error);
        sinks.Attach(world.Log);
        world.Services.UseDataDirectory(dataDirectory);
        if (options.Language is { } language)
        {
            world.Services.Language = language;
        }

        ContentSetup.Register(world, options.Level);
        if (options.Autoplay)
        {
            world.InputFeeder = new AutoplayFinger();
        }

        return options.Headless ? RunHeadless(world, options, output) : RunWindowed(world, options, error);
    }

    private static int RunHeadless(World world, LaunchOptions options, TextWriter output)
    {
        world.LoadScene(options.Scene);
        var frames = options.Frames ?? LaunchOptions.HeadlessFrames;
        // A limit of 0 runs no frame, yet the shutdown and the summary still follow.
        for (var i = 0; i < frames && !world.Services.QuitRequested; i++)
        {
            world.Frame(HeadlessStep);
        }

        world.Shutdown();
        output.WriteLine(RunSummary.Describe(world));
        return 0;
    }

    private static int RunWindowed(World world, LaunchOptions options, TextWriter error)
    {
        DesktopHost host;
        try
        {
            host = new DesktopHost(world, options.Width, options.Height);
        }
        catch (InvalidOperationException ex)
        {
            error.WriteLine($"{ex.Message} On a machine without a display run the game under xvfb-run, or pass --headless.");
            return Failure;
        }

        using (host)
        {
            // A scripted run must not wait for the window to get focus.
            host.PauseWhenInactive = options.Frames is null;
            world.Services.LinkLauncher = new ProcessLinkLauncher();
            world.Services.ScreenshotTaker = host;
            world.LoadScene(options.Scene);
            var framesRun = 0;
            while (!host.CloseRequested && !world.Services.QuitRequested && (options.Frames is not { } limit || framesRun < limit))
            {
                // Requested just before the last frame runs: with Frames at 3, when framesRun is
                // 2. Without a limit the comparison is with null, so it is false.
                if (options.Screenshot is { } path && framesRun == options.Frames - 1)
                {
                    host.SaveScreenshot(path, 1);
                }

                if (host.RunFrame())
                {
                    // Passes in which the host reports no frame do not use up the limit.
                    framesRun++;
                }
            }

            world.Shutdown();
            // A requested screenshot that is missing at the end makes the run a failure.
            return options.Screenshot is null || host.LastScreenshot is not null ? 0 : Failure;
        }
    }
}
