using System.Runtime.InteropServices;

namespace RingShot.Desktop.Input;

/// <summary>The few calls of libX11 that read the display server's event queue on a connection of our own.</summary>
internal static unsafe partial class XLib
{
    public const string Library = "libX11.so.6";

    [LibraryImport(Library)]
    public static partial nint XOpenDisplay(byte* name);

    /// <summary>A connection to the display <paramref name="name"/>, or 0 when none answers there.</summary>
    public static nint OpenDisplay(string name)
    {
        fixed (byte* bytes = System.Text.Encoding.UTF8.GetBytes(name + "\0"))
        {
            return XOpenDisplay(bytes);
        }
    }

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    public static partial int XQueryExtension(nint display, byte* name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport(Library)]
    public static partial int XPending(nint display);

    [LibraryImport(Library)]
    public static partial int XNextEvent(nint display, XEvent* ev);

    [LibraryImport(Library)]
    public static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(Library)]
    public static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(Library)]
    public static partial int XGetPointerMapping(nint display, byte* map, int length);

    [LibraryImport(Library)]
    public static partial int XSync(nint display, int discard);

    /// <summary>Installs a process-wide error handler, a function taking the display and the XErrorEvent; returns the one replaced.</summary>
    [LibraryImport(Library)]
    public static partial nint XSetErrorHandler(nint handler);
}
