using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RingShot.Desktop.Ads;
using RingShot.Desktop.Interface;
using RingShot.Desktop.Quality;
using RingShot.Desktop.Rendering;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Rendering;
using RingShot.Engine.Services;

namespace RingShot.Desktop;

/// <summary>
/// Draws the frames of a world into the window. The 3D scene is drawn at the quality <see cref="Step"/>: straight into
/// the window without multisampling at its resolution, or into an off-screen target (multisampled, or smaller) that is
/// copied over the window, resolved or scaled up. The interface, its labels and a shown demo advert are then drawn
/// over it at the window's own resolution, so they stay sharp at every step.
/// <para><see cref="DrawScene"/> begins a frame; <see cref="FinishFrame"/>, after the interface-drawing pass, takes what
/// the frame would show and draws and presents it only when that differs from the last frame presented, as
/// <see cref="RedrawPolicy"/> says (a scene that only moves slowly at a lower rate), then saves a requested screenshot.
/// A shown full-window advert covers the game, which is then not drawn. The window shows once its first picture is
/// drawn, just before it is presented.</para>
/// </summary>
public sealed class FrameDrawer : IFrameDrawer, IScreenshotTaker, IDisposable
{
    private readonly DesktopWindow window;
    private readonly Log log;
    private readonly SceneRenderer scene = new();
    private readonly InterfacePainter painter;
    private readonly InterfaceRecorder recorder = new();
    private readonly ScreenshotCapture capture = new();
    private readonly RedrawPolicy policy = new();
    private SceneTarget? target;
    private PictureRecord sceneTaken = new();
    private PictureRecord sceneDrawn = new();
    private PictureRecord beneathTaken = new();
    private PictureRecord beneathShown = new();
    private PictureRecord frontTaken = new();
    private PictureRecord frontShown = new();
    private DemoAdNetwork? ads;
    private DemoAdPainter? adPainter;
    private (string Path, int Factor)? requested;
    private (string Path, int Factor)? active;
    private QualityStep drawnStep;
    private int width;
    private int height;
    private int shownWidth;
    private int shownHeight;

    /// <param name="font">The interface font's baking, started before the window opened.</param>
    internal FrameDrawer(DesktopWindow window, Log log, FontBake font)
    {
        this.window = window;
        this.log = log;
        painter = new InterfacePainter(log, font);
        if (GlFunctions.Load(out var problem) is { } gl)
        {
            gl.Enable(GlFunctions.Multisample);
            Renderer = gl.String(GlFunctions.Renderer);
            MostSamples = gl.Integer(GlFunctions.MaxSamples);
            target = new SceneTarget(gl);
        }
        else
        {
            log.Info($"The scene is drawn straight into the window, without multisampling: {problem}.");
        }
    }

    /// <summary>Full path of the last screenshot written, or null.</summary>
    public string? LastScreenshot { get; private set; }

    /// <summary>Whether the window's size differs from the last frame drawn, which it then shows stretched.</summary>
    public bool WindowResized => window.Width != width || window.Height != height;

    /// <summary>The OpenGL renderer's name, such as "llvmpipe (LLVM 15.0.7, 256 bits)"; empty when not known.</summary>
    public string Renderer { get; } = string.Empty;

    /// <summary>The most samples a multisampled target may have here (0 without an off-screen target).</summary>
    public int MostSamples { get; private set; }

    /// <summary>The quality the 3D scene is drawn at from the next frame on.</summary>
    public QualityStep Step { get; set; } = QualityStep.Ladder[QualityStep.Highest];

    /// <summary>A line across the top right that names the quality, such as "quality auto: no MSAA, 100 %"; null draws none.</summary>
    public string? QualityLine { get; set; }

    /// <summary>Draw and present every frame, changed or not (for timing the drawing).</summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>Whether the last frame drew the 3D scene afresh.</summary>
    public bool DrewScene { get; private set; }

    /// <summary>The <see cref="Stopwatch"/> timestamp at which the last frame's present began; 0 when it presented nothing.</summary>
    public long PresentBegan { get; private set; }

    private bool CoveredByAdvert => ads is { IsShowing: true };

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
    /// Makes the interface's pictures textures ahead of their first drawing, so the frame that first shows them (a
    /// panel opening) does not pay for them: painted and prepared on workers, then uploaded one a frame.
    /// </summary>
    public void UploadAhead(IEnumerable<Texture> pictures) => painter.UploadAhead(pictures);

    public void DrawScene(World world)
    {
        width = window.Width;
        height = window.Height;
        active = requested;
        requested = null;
    }

    public void FinishFrame(World world)
    {
        painter.UploadNext();
        var covered = CoveredByAdvert;
        sceneTaken.Clear();
        beneathTaken.Clear();
        frontTaken.Clear();
        if (!covered)
        {
            scene.Prepare(world.Rendering.StandIn ?? world, width / (float)height, sceneTaken);
            recorder.Take(world, beneathTaken, frontTaken);
        }

        frontTaken.Add(QualityLine);
        frontTaken.Add(adPainter is null ? null : world.Services.Language);
        frontTaken.Add(ads is { BannerShown: true } ? 1f : 0f);
        frontTaken.Add(ads is { BannerTestMode: true } ? 1f : 0f);
        var forced = DrawsEveryFrame || covered || active is not null || !window.IsShown
            || width != shownWidth || height != shownHeight || Step != drawnStep;
        var sceneChanged = !sceneTaken.SameAs(sceneDrawn);
        var slow = RedrawPolicy.MovesSlowly(world);
        var (present, behind) = policy.Next(Raylib.GetTime(), sceneChanged || !beneathTaken.SameAs(beneathShown), !frontTaken.SameAs(frontShown), slow, forced);
        DrewScene = false;
        PresentBegan = 0;
        if (!present)
        {
            return;
        }

        var before = Environment.CpuUsage.TotalTime;
        DrewScene = Draw(world, drawScene: behind && (sceneChanged || forced));
        policy.Took((Environment.CpuUsage.TotalTime - before).TotalSeconds);
        if (DrewScene)
        {
            drawnStep = Step;
            (sceneTaken, sceneDrawn) = (sceneDrawn, sceneTaken);
        }

        // The interface is always drawn as it stands.
        (beneathTaken, beneathShown) = (beneathShown, beneathTaken);
        (frontTaken, frontShown) = (frontShown, frontTaken);
        (shownWidth, shownHeight) = (width, height);
    }

    public void Dispose()
    {
        target?.Dispose();
        capture.Dispose();
        painter.Dispose();
        scene.Dispose();
    }

    /// <summary>Draws the network's adverts over the game; call once, before the first frame.</summary>
    internal void ShowAdverts(DemoAdNetwork network)
    {
        ads = network;
        adPainter = new DemoAdPainter(network, painter.Texts);
    }

    /// <param name="drawScene">Draw the 3D scene afresh; otherwise the one kept in the target is shown, where there is one.</param>
    /// <returns>Whether the scene was drawn afresh.</returns>
    private bool Draw(World world, bool drawScene)
    {
        var drewScene = false;
        var shot = active;
        active = null;
        var factor = shot?.Factor ?? 1;
        var (w, h) = (width * factor, height * factor);
        var showScene = !CoveredByAdvert;
        Raylib.BeginDrawing();
        var offscreen = showScene && UsesTarget() && PrepareTarget(w, h);
        if (offscreen && (drawScene || !target!.HoldsScene))
        {
            target!.Begin();
            scene.Draw(target.Width, target.Height);
            target.End();
            drewScene = true;
        }

        if (shot is not null)
        {
            capture.Begin(w, h);
        }

        if (offscreen)
        {
            target!.CopyTo(shot is null ? 0u : capture.Framebuffer, w, h);
        }
        else if (showScene)
        {
            scene.Draw(w, h);
            drewScene = true;
        }

        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, factor));
        if (showScene)
        {
            painter.DrawWidgets(world, factor);
            painter.DrawLabels(world);
        }

        adPainter?.Draw(width, height, world.Services.Language);
        if (QualityLine is { } line)
        {
            painter.DrawCorner(line, width, height);
        }

        Raylib.EndMode2D();
        if (shot is { } saved)
        {
            capture.End(width, height);
            Save(world, saved.Path);
        }

        // A picture presented into a window still hidden is lost when the window maps; showing it waits until it has
        // mapped, so the first picture is presented into the window shown.
        if (!window.IsShown)
        {
            window.Show();
        }

        PresentBegan = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        return drewScene;
    }

    /// <summary>A step at the window's resolution without multisampling is drawn straight into the window: a copy would only cost.</summary>
    private bool UsesTarget() => target is not null && (Math.Min(Step.Samples, MostSamples) > 1 || Step.Scale < 1f);

    /// <summary>Sizes the target for the step; a step the driver refuses falls back to no multisampling, then to none.</summary>
    private bool PrepareTarget(int w, int h)
    {
        var samples = Math.Min(Step.Samples, MostSamples);
        if (target!.Prepare(Step.Side(w), Step.Side(h), samples > 1 ? samples : 0))
        {
            return true;
        }

        log.Info($"An off-screen target of {Step} was refused; the scene is drawn without multisampling.");
        MostSamples = 0;
        if (target.Prepare(Step.Side(w), Step.Side(h), 0))
        {
            return true;
        }

        log.Info("No off-screen target could be made: the scene is drawn straight into the window.");
        target.Dispose();
        target = null;
        return false;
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
