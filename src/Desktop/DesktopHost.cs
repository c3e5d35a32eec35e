using System.Numerics;
using Raylib_cs;
using RingShot.Desktop.Ads;
using RingShot.Desktop.Audio;
using RingShot.Desktop.Input;
using RingShot.Desktop.Interface;
using RingShot.Desktop.Rendering;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Rendering;
using RingShot.Engine.Services;

namespace RingShot.Desktop;

/// <summary>
/// The window: runs one world frame per displayed frame at the display's rate and draws it. While the window is
/// minimised or unfocused no world frames run (unless <see cref="PauseWhenInactive"/> is off), after the few that let
/// the game show its pause (<see cref="FocusGate"/>).
/// <para>With a demo advertising network (<see cref="UseAdNetwork"/>), a full-window advert pauses the world as
/// <see cref="AdvertCover"/> says: the window draws the advert alone over the paused game, and presses go to the
/// advert. The banner's strip is kept free of the interface through the interface's reserved bottom.</para>
/// <para>Frame pacing is the host's own, not vsync: between frames it waits in short slices and samples the input
/// after every event poll, so a click shorter than a frame is still a press and a release, in order.</para>
/// <para>Drawing of a frame: <see cref="DrawScene"/> begins it (background, 3D) and leaves a 2D pass open in
/// window pixels for the interface; <see cref="FinishFrame"/> closes that pass, saves a requested screenshot
/// and presents.</para>
/// </summary>
public sealed class DesktopHost : IFrameDrawer, IScreenshotTaker, IDisposable
{
    /// <summary>Frames after a pause whose raylib frame time still spans the pause.</summary>
    private const int FramesAfterPause = 2;

    /// <summary>Longest wait between two input samples while waiting for the next frame, in seconds.</summary>
    private const double SampleInterval = 0.001;

    private const string Remedy = "Run the game under a virtual display (for example xvfb-run -a) or pass --headless.";

    private readonly SceneRenderer scene;
    private readonly InterfacePainter painter;
    private readonly FrameCapture capture = new();
    private readonly DeviceInput input;
    private readonly AdvertCover cover = new();
    private readonly FocusGate focus = new();
    private readonly DeviceAudio? audio;
    private DemoAdNetwork? ads;
    private DemoAdPainter? adPainter;
    private (string Path, int Factor)? requested;
    private (string Path, int Factor)? active;
    private int width;
    private int height;
    private int staleFrames = FramesAfterPause;
    private double nextFrameAt;
    private bool shown;

    /// <summary>Opens the window and makes this host the world's drawer.</summary>
    /// <param name="whileOpening">
    /// Work on the world started on a worker just before, such as reading the preferences and loading the first scene,
    /// so that it runs while the window opens (which takes a good part of the start). The host waits for it to end
    /// before it touches the world; the caller finishes it (<see cref="WorkAside.Finish"/>) to see its failure. It must
    /// not draw, play sounds or call the window.
    /// </param>
    /// <exception cref="InvalidOperationException">No window could be opened (no display); the message is one line for the user.</exception>
    public DesktopHost(World world, int width = Defaults.ScreenWidth, int height = Defaults.ScreenHeight, string title = "RingShot", WorkAside? whileOpening = null)
    {
        if (WindowProblem(Environment.GetEnvironmentVariable) is { } problem)
        {
            whileOpening?.Wait();
            throw new InvalidOperationException(problem);
        }

        World = world;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Hidden until its first frame is presented: that frame compiles shaders and uploads meshes, fonts and textures.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
        whileOpening?.Wait();
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException($"No window could be opened: is there a display? {Remedy}");
        }

        GameIcon.SetOnWindow();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        scene = new SceneRenderer();
        painter = new InterfacePainter(world.Log);
        world.Drawer = this;
        audio = DeviceAudio.TryOpen(world.Log);
        world.Services.Sound.Output = audio;
        world.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        // The raw source's X connection opens last: nothing after it throws, so a failed start never leaves it open.
        input = new DeviceInput(new RaylibReadings(), XInputButtonSource.TryOpen(world.Log, Environment.GetEnvironmentVariable));

        // Every path through a frame samples after its last event poll; this is the sample before the first frame.
        input.Sample();
    }

    public World World { get; }

    /// <summary>
    /// Why no window can open here, or null. Outside Windows and macOS the native window library speaks X11 only
    /// (a Wayland desktop serves it through XWayland's DISPLAY); without DISPLAY it crashes the process instead of
    /// reporting a failure.
    /// </summary>
    /// <param name="environment">Looks up an environment variable (the process's own outside tests).</param>
    public static string? DisplayProblem(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            || !string.IsNullOrEmpty(environment("DISPLAY")))
        {
            return null;
        }

        return environment("WAYLAND_DISPLAY") is { Length: > 0 }
            ? $"No X display to open a window on: DISPLAY is not set (a Wayland desktop without XWayland cannot host the window). {Remedy}"
            : $"No display to open a window on: DISPLAY is not set. {Remedy}";
    }

    /// <summary>Why no window can open here, the display server asked too: <see cref="DisplayProblem"/>, or an X display that does not answer.</summary>
    /// <param name="environment">Looks up an environment variable (the process's own outside tests).</param>
    public static string? WindowProblem(Func<string, string?> environment) =>
        DisplayProblem(environment) ?? XDisplayCheck.Problem(environment, Remedy);

    /// <summary>Whether the window's close control was used.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Stop world frames while the window is minimised or unfocused; scripted runs turn this off.</summary>
    public bool PauseWhenInactive { get; set; } = true;

    /// <summary>Frames per second the host paces itself to; 0 or less follows the display's refresh rate.</summary>
    public int FrameRate { get; set; }

    /// <summary>Full path of the last screenshot written, or null.</summary>
    public string? LastScreenshot { get; private set; }

    /// <summary>Shows the network's adverts in the window and runs its clock on real time; call once, before the first frame.</summary>
    public void UseAdNetwork(DemoAdNetwork network)
    {
        ads = network;
        adPainter = new DemoAdPainter(network, painter.Texts);
    }

    /// <summary>
    /// Asks for the next frame drawn (this one, when asked before its drawing) to be saved as a PNG of the window
    /// size × <paramref name="factor"/>. A request replaces one not yet carried out.
    /// </summary>
    public void SaveScreenshot(string path, int factor)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(factor, 1);
        requested = (path, factor);
    }

    /// <summary>
    /// Runs one world frame with raylib's frame time and presents it; while a full-window advert shows, presents the
    /// paused world under it instead; while paused by the window, only handles window events.
    /// </summary>
    /// <returns>Whether a frame was presented.</returns>
    public bool RunFrame()
    {
        if (input.TakeFullscreenRequest())
        {
            Raylib.ToggleBorderlessWindowed();
        }

        // A window still hidden has no focus yet: its first frame always runs.
        var windowActive = !shown || !PauseWhenInactive || (!Raylib.IsWindowMinimized() && Raylib.IsWindowFocused());
        var focusStep = focus.Next(windowActive, World);
        if (focusStep == FocusStep.Idle)
        {
            Raylib.PollInputEvents();
            Raylib.WaitTime(0.05);
            input.Sample();
            input.Discard();
            staleFrames = FramesAfterPause;
            return false;
        }

        // The first frames' raylib time spans opening the window and loading the scene: they get one display frame.
        var rate = Rate();
        var nominalStep = 1f / rate;
        var dt = Raylib.GetFrameTime();
        if (staleFrames > 0)
        {
            staleFrames--;
            dt = nominalStep;
        }

        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        World.ScreenSize = window;
        ads?.Advance(dt);
        if (ads is { IsShowing: true } advert)
        {
            input.DivertPresses(advert, window);
        }

        World.Interface.ReservedBottom = ads?.BannerHeight(window.Y) ?? 0f;
        var wasCovered = cover.Covered;
        if (cover.NextStep(ads?.IsShowing ?? false, dt, nominalStep, World.Input) is { } step)
        {
            // The first frame after an advert, or after the window went or came back, takes no device input:
            // the press that closed the advert or gave the window its focus is no click.
            if (wasCovered || focusStep == FocusStep.RunWithoutInput)
            {
                input.Discard();
            }
            else
            {
                input.Flush(World.Input);
            }

            World.Frame(step);
        }
        else
        {
            DrawScene(World);
            FinishFrame(World);
        }

        WaitForNextFrame(rate);
        return true;
    }

    public void DrawScene(World world)
    {
        width = Raylib.GetScreenWidth();
        height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        active = requested;
        requested = null;
        var factor = active?.Factor ?? 1;
        if (active is not null)
        {
            capture.Begin(width * factor, height * factor);
        }

        // A shown advert covers the whole window, so the paused game under it is not drawn.
        if (!CoveredByAdvert)
        {
            scene.Draw(world, width * factor, height * factor);
        }

        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, factor));
        if (!CoveredByAdvert)
        {
            painter.DrawWidgets(world, factor);
        }
    }

    public void FinishFrame(World world)
    {
        if (!CoveredByAdvert)
        {
            painter.DrawLabels(world);
        }

        adPainter?.Draw(width, height, world.Services.Language);
        Raylib.EndMode2D();
        if (active is { } shot)
        {
            active = null;
            capture.End(width, height);
            Save(world, shot.Path);
        }

        Raylib.EndDrawing();
        if (!shown)
        {
            // A frame presented while the window was hidden is lost when it maps: the window would stay black until
            // the next one. The same picture is presented again into the shown window at once.
            shown = true;
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            DrawScene(world);
            FinishFrame(world);
        }
    }

    public void Dispose()
    {
        if (ReferenceEquals(World.Drawer, this))
        {
            World.Drawer = null;
        }

        if (ReferenceEquals(World.Services.Sound.Output, audio))
        {
            World.Services.Sound.Output = null;
        }

        audio?.Dispose();
        input.Dispose();
        capture.Dispose();
        painter.Dispose();
        scene.Dispose();
        Raylib.CloseWindow();
    }

    private bool CoveredByAdvert => ads is { IsShowing: true };

    private int Rate()
    {
        if (FrameRate > 0)
        {
            return FrameRate;
        }

        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate > 0 ? rate : (int)MathF.Round(1f / Defaults.FrameStep);
    }

    /// <summary>Waits until the next frame is due, polling events and sampling the input every millisecond or so.</summary>
    private void WaitForNextFrame(int rate)
    {
        input.Sample();
        var now = Raylib.GetTime();
        var period = 1.0 / rate;

        // After a long frame the schedule starts again from now instead of running frames back to back.
        nextFrameAt = Math.Max(nextFrameAt + period, now);
        while (now < nextFrameAt)
        {
            Raylib.WaitTime(Math.Min(SampleInterval, nextFrameAt - now));
            Raylib.PollInputEvents();
            input.Sample();
            now = Raylib.GetTime();

            // A window resized meanwhile shows the old picture until a frame of the new size: that frame comes at once.
            if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
            {
                nextFrameAt = now;
                break;
            }
        }
    }

    private void Save(World world, string path)
    {
        try
        {
            capture.Save(path);
            LastScreenshot = Path.GetFullPath(path);
            world.Log.Info($"Screenshot saved: {LastScreenshot}");
            world.Services.ReportScreenshotSaved(LastScreenshot);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            world.Log.Error($"Screenshot '{path}' could not be saved: {ex.Message}");
        }
    }
}
