using System.Numerics;
using Raylib_cs;
using RingShot.Desktop.Input;

namespace RingShot.Desktop;

/// <summary>
/// The game's window: opened hidden (its first frame compiles shaders and uploads meshes, fonts and textures), with
/// the game's icon, resizable down to 180 × 320, and Esc no exit key; shown just before its first picture is
/// presented. It has no multisampling of its own (which opens it slower and cannot change later): the scene's target
/// has it.
/// <see cref="WindowProblem"/> says beforehand why none can open here.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private const string Remedy = "Run the game under a virtual display (for example xvfb-run -a) or pass --headless.";

    /// <param name="whileOpening">Work started on a worker just before; the window waits for it before it returns or fails.</param>
    /// <exception cref="InvalidOperationException">No window could be opened (no display); the message is one line for the user.</exception>
    public DesktopWindow(int width, int height, string title, WorkAside? whileOpening)
    {
        if (WindowProblem(Environment.GetEnvironmentVariable) is { } problem)
        {
            whileOpening?.Wait();
            throw new InvalidOperationException(problem);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
        XDisplayCheck.Release();
        whileOpening?.Wait();
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException($"No window could be opened: is there a display? {Remedy}");
        }

        GameIcon.SetOnWindow();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
    }

    /// <summary>Whether the window's close control was used.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Whether the window has been shown; until then it has no focus.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Whether the window is neither minimised nor without the focus.</summary>
    public bool IsActive => !Raylib.IsWindowMinimized() && Raylib.IsWindowFocused();

    /// <summary>The window's width in pixels, now.</summary>
    public int Width => Raylib.GetScreenWidth();

    /// <summary>The window's height in pixels, now.</summary>
    public int Height => Raylib.GetScreenHeight();

    public Vector2 Size => new(Width, Height);

    /// <summary>Frames per second of the display the window is on; 0 when the display does not say.</summary>
    public int DisplayRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());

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

    /// <summary>Maps the hidden window.</summary>
    public void Show()
    {
        IsShown = true;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>Switches between the window and borderless fullscreen.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose() => Raylib.CloseWindow();
}
