using System.Numerics;
using Raylib_cs;
using RingShot.Desktop.Ads;
using RingShot.Desktop.Interface;
using RingShot.Desktop.Rendering;
using RingShot.Engine.Core;
using RingShot.Engine.Rendering;
using RingShot.Engine.Services;

namespace RingShot.Desktop;

/// <summary>
/// Draws each frame of a world into the window: <see cref="DrawScene"/> begins it (background, 3D) and leaves a 2D pass open
/// in window pixels for the interface; <see cref="FinishFrame"/> draws the frame's labels and a shown demo advert,
/// closes that pass, saves a requested screenshot and presents. A shown full-window advert covers the game, which is
/// then not drawn. The first picture presented is presented again into the window once it shows.
/// </summary>
public sealed class FrameDrawer : IFrameDrawer, IScreenshotTaker, IDisposable
{
    private readonly DesktopWindow window;
    private readonly SceneRenderer scene;
    private readonly InterfacePainter painter;
    private readonly ScreenshotCapture capture = new();
    private DemoAdNetwork? ads;
    private DemoAdPainter? adPainter;
    private (string Path, int Factor)? requested;
    private (string Path, int Factor)? active;
    private int width;
    private int height;

    internal FrameDrawer(DesktopWindow window, Log log)
    {
        this.window = window;
        scene = new SceneRenderer();
        painter = new InterfacePainter(log);
    }

    /// <summary>Full path of the last screenshot written, or null.</summary>
    public string? LastScreenshot { get; private set; }

    /// <summary>Whether the window's size differs from the last frame drawn, which it then shows stretched.</summary>
    public bool WindowResized => window.Width != width || window.Height != height;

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

    public void DrawScene(World world)
    {
        width = window.Width;
        height = window.Height;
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
            scene.Draw(world.Rendering.StandIn ?? world, width * factor, height * factor);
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
        if (!window.IsShown)
        {
            // A picture presented while the window was hidden is lost when it maps: the window would stay black until
            // the next one. The same picture is presented again into the shown window at once.
            window.Show();
            DrawScene(world);
            FinishFrame(world);
        }
    }

    public void Dispose()
    {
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
