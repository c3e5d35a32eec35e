using System.Runtime.InteropServices;

namespace RingShot.Desktop.Input;

/// <summary>
/// Asks the X server named by DISPLAY whether it answers, before the native window library is asked for a window:
/// on a display nobody serves, that library crashes the process instead of reporting a failure. The connection that
/// answered is kept until <see cref="Release"/>, once the window is open: a server whose last client leaves starts
/// afresh (Xvfb does, by default), and the window would then wait for that.
/// </summary>
internal static class XDisplayCheck
{
    private static readonly Lock Gate = new();
    private static (string Name, nint Display)? held;

    /// <summary>Why no window can open on the named X display, or null when it answers (or there is no X display to ask).</summary>
    /// <param name="environment">Looks up an environment variable: DISPLAY names the display.</param>
    /// <param name="remedy">What the player can do instead, ending the line.</param>
    public static string? Problem(Func<string, string?> environment, string remedy)
    {
        if (!OperatingSystem.IsLinux() || environment("DISPLAY") is not { Length: > 0 } name)
        {
            return null;
        }

        lock (Gate)
        {
            if (held is { } answered && answered.Name == name)
            {
                return null;
            }

            if (!NativeLibrary.TryLoad(XLib.Library, out _))
            {
                return $"No display can be opened: {XLib.Library} is not installed. {remedy}";
            }

            var display = XLib.OpenDisplay(name);
            if (display == 0)
            {
                return $"No display answers at DISPLAY={name}. {remedy}";
            }

            ReleaseHeld();
            held = (name, display);
            return null;
        }
    }

    /// <summary>Closes the connection kept since the check; call once the window is open (or could not open).</summary>
    public static void Release()
    {
        lock (Gate)
        {
            ReleaseHeld();
        }
    }

    private static void ReleaseHeld()
    {
        if (held is { } answered)
        {
            // Xlib reports errors through its error handler, not the return value.
            _ = XLib.XCloseDisplay(answered.Display);
            held = null;
        }
    }
}
