using Raylib_cs;
using RingShot.Desktop.Ads;
using RingShot.Desktop.Audio;
using RingShot.Desktop.Input;
using RingShot.Desktop.Interface;
using RingShot.Desktop.Quality;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;

namespace RingShot.Desktop;

/// <summary>
/// Runs a world in a window: one world frame per displayed frame at the display's rate, drawn by its
/// <see cref="Drawer"/>. While the window is minimised or unfocused no world frames run (unless
/// <see cref="PauseWhenInactive"/> is off), after the few that let the game show its pause (<see cref="FocusGate"/>).
/// <para>With a demo advertising network (<see cref="UseAdNetwork"/>), a full-window advert pauses the world as
/// <see cref="AdvertCover"/> says: the window draws the advert alone over the paused game, and presses go to the
/// advert. The banner's strip is kept free of the interface through the canvases' reserved bottom.</para>
/// <para>Frame pacing is the host's own, not vsync: between frames it waits in short slices and samples the input
/// after every event poll, so a click shorter than a frame is still a press and a release, in order. World frames
/// run at the display's rate even when the drawer presents none (nothing on screen changed), so input is answered in
/// the next frame and play runs as it would drawn.</para>
/// <para>The drawer's quality step is the <see cref="Quality"/> governor's, told the time of every frame that drew the
/// scene.</para>
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>Frames after a pause whose raylib frame time still spans the pause.</summary>
    private const int FramesAfterPause = 2;

    /// <summary>Longest wait between two input samples while waiting for the next frame, in seconds.</summary>
    private const double SampleInterval = 0.001;

    private readonly DesktopWindow window;
    private readonly DeviceInput input;
    private readonly AdvertCover cover = new();
    private readonly FocusGate focus = new();
    private readonly DeviceAudio? audio;
    private DemoAdNetwork? ads;
    private QualityGovernor governor;
    private int staleFrames = FramesAfterPause;
    private double nextFrameAt;
    private double lastFrameAt;
    private bool showsQuality;

    /// <summary>Opens the window and makes its drawer the world's.</summary>
    /// <param name="whileOpening">
    /// Work on the world started on a worker just before, such as reading the preferences and loading the first scene,
    /// so that it runs while the window opens (which takes a good part of the start). The host waits for it to end
    /// before it touches the world; the caller finishes it (<see cref="WorkAside.Finish"/>) to see its failure. It must
    /// not draw, play sounds or call the window.
    /// </param>
    /// <exception cref="InvalidOperationException">No window could be opened (no display); the message is one line for the user.</exception>
    public DesktopHost(World world, int width = Defaults.ScreenWidth, int height = Defaults.ScreenHeight, string title = "RingShot", WorkAside? whileOpening = null)
    {
        // The font's glyphs are drawn on a worker while the window opens; their texture needs the window.
        var font = BundledFont.Bake();
        window = new DesktopWindow(width, height, title, whileOpening);
        World = world;
        Drawer = new FrameDrawer(window, world.Log, font);
        world.Drawer = Drawer;
        audio = DeviceAudio.TryOpen(world.Log);
        world.Services.Sound.Output = audio;
        world.ScreenSize = window.Size;
        governor = Govern(QualityMode.Auto);

        // The raw source's X connection opens last: nothing after it throws, so a failed start never leaves it open.
        input = new DeviceInput(new RaylibReadings(), XInputButtonSource.TryOpen(world.Log, Environment.GetEnvironmentVariable));

        // Every path through a frame samples after its last event poll; this is the sample before the first frame.
        input.Sample();
    }

    public World World { get; }

    /// <summary>Draws the world's frames into the window and takes its screenshots.</summary>
    public FrameDrawer Drawer { get; }

    /// <summary>Whether the window's close control was used.</summary>
    public bool CloseRequested => window.CloseRequested;

    /// <summary>Stop world frames while the window is minimised or unfocused; scripted runs turn this off.</summary>
    public bool PauseWhenInactive { get; set; } = true;

    /// <summary>Frames per second the host paces itself to; 0 or less follows the display's refresh rate.</summary>
    public int FrameRate { get; set; }

    /// <summary>How the drawing quality is chosen; <see cref="QualityMode.Auto"/> until set.</summary>
    public QualityMode Quality
    {
        get => governor.Mode;
        set
        {
            governor = Govern(value);
            World.Log.Info($"Renderer '{Drawer.Renderer}': drawing at {governor.Line}.");
        }
    }

    /// <summary>Whether the window names the quality across its top right (with the frame-time read-out).</summary>
    public bool ShowsQuality
    {
        get => showsQuality;
        set
        {
            showsQuality = value;
            Drawer.QualityLine = value ? governor.Line : null;
        }
    }

    /// <summary>Shows the network's adverts in the window and runs its clock on real time; call once, before the first frame.</summary>
    public void UseAdNetwork(DemoAdNetwork network)
    {
        ads = network;
        Drawer.ShowAdverts(network);
    }

    /// <summary>
    /// Runs one world frame with raylib's frame time and presents it; while a full-window advert shows, presents the
    /// paused world under it instead; while paused by the window, only handles window events.
    /// </summary>
    /// <returns>Whether a frame was presented.</returns>
    public bool RunFrame()
    {
        var startedAt = Raylib.GetTime();
        var elapsed = (float)(startedAt - lastFrameAt);
        lastFrameAt = startedAt;
        if (input.TakeFullscreenRequest())
        {
            window.ToggleFullscreen();
        }

        // A window still hidden has no focus yet: its first frame always runs.
        var windowActive = !window.IsShown || !PauseWhenInactive || window.IsActive;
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

        // The first frames' time spans opening the window and loading the scene: they get one displayed frame's nominal step.
        var rate = Rate();
        var nominalStep = 1f / rate;
        var dt = elapsed;
        if (staleFrames > 0)
        {
            staleFrames--;
            dt = nominalStep;
        }

        var size = window.Size;
        World.ScreenSize = size;
        ads?.Advance(dt);
        if (ads is { IsShowing: true } advert)
        {
            input.DivertPresses(advert, size);
        }

        World.Interface.Tree.ReservedBottom = ads?.BannerHeight(size.Y) ?? 0f;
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
            Drawer.DrawScene(World);
            Drawer.FinishFrame(World);
        }

        if (Drawer.DrewScene && governor.Record(Raylib.GetTime(), Raylib.GetTime() - startedAt, 1.0 / rate))
        {
            Drawer.Step = governor.Step;
            ShowsQuality = showsQuality;
            World.Log.Info($"Drawing at {governor.Line}.");
        }

        WaitForNextFrame(rate);
        return true;
    }

    public void Dispose()
    {
        if (ReferenceEquals(World.Drawer, Drawer))
        {
            World.Drawer = null;
        }

        if (ReferenceEquals(World.Services.Sound.Output, audio))
        {
            World.Services.Sound.Output = null;
        }

        audio?.Dispose();
        input.Dispose();
        Drawer.Dispose();
        window.Dispose();
    }

    private QualityGovernor Govern(QualityMode mode)
    {
        var chosen = new QualityGovernor(mode, SoftwareRenderer.Is(Drawer.Renderer), Drawer.MostSamples >= 4);
        Drawer.Step = chosen.Step;
        if (showsQuality)
        {
            Drawer.QualityLine = chosen.Line;
        }

        return chosen;
    }

    private int Rate()
    {
        if (FrameRate > 0)
        {
            return FrameRate;
        }

        var rate = window.DisplayRate;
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
            if (Drawer.WindowResized)
            {
                nextFrameAt = now;
                break;
            }
        }
    }
}
