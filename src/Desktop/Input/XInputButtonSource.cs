using System.Runtime.InteropServices;
using RingShot.Engine.Core;

namespace RingShot.Desktop.Input;

/// <summary>
/// The left button's raw presses and releases from XInput2, on an X connection of its own: the server queues them
/// for this client in order, so a press and a release that both fall while a frame is presented are both still
/// there after the next poll. Raw events come from clicks anywhere on the screen; which of them the window takes is
/// decided by the reader.
/// </summary>
internal sealed unsafe class XInputButtonSource : IButtonEdgeSource
{
    private const int LeftButton = 1;
    private const int Success = 0;

    private readonly nint display;
    private readonly int opcode;
    private readonly byte[] buttonMap = new byte[256];
    private int mappedButtons;

    private XInputButtonSource(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        ReadButtonMap();
    }

    /// <summary>Opens the source, or logs in one line why raylib's own reading stays the source and gives null.</summary>
    /// <param name="environment">Looks up an environment variable: DISPLAY names the window's X display.</param>
    public static XInputButtonSource? TryOpen(Log log, Func<string, string?> environment)
    {
        var problem = Open(environment, out var source);
        if (problem is not null)
        {
            log.Info($"Mouse clicks are read once per event poll ({problem}); a click shorter than a frame can be missed.");
        }

        return source;
    }

    public bool TryTake(out bool down)
    {
        XEvent ev;
        while (XLib.XPending(display) > 0)
        {
            XLib.XNextEvent(display, &ev);
            if (ev.Type == XEvent.MappingNotify)
            {
                ReadButtonMap();
                continue;
            }

            if (ev.Type != XEvent.GenericEvent || ev.Cookie.Extension != opcode
                || XLib.XGetEventData(display, &ev.Cookie) == 0)
            {
                continue;
            }

            var kind = ev.Cookie.EvType;
            var button = Logical(((XIRawEvent*)ev.Cookie.Data)->Detail);
            XLib.XFreeEventData(display, &ev.Cookie);
            if (button == LeftButton && kind is XIRawEvent.RawButtonPress or XIRawEvent.RawButtonRelease)
            {
                down = kind == XIRawEvent.RawButtonPress;
                return true;
            }
        }

        down = false;
        return false;
    }

    public void Dispose() => XLib.XCloseDisplay(display);

    private static string? Open(Func<string, string?> environment, out XInputButtonSource? source)
    {
        source = null;
        if (!OperatingSystem.IsLinux())
        {
            return "no X display server on this system";
        }

        // XWayland need not pass raw clicks on to its clients.
        if (environment("WAYLAND_DISPLAY") is { Length: > 0 })
        {
            return "a Wayland session";
        }

        if (environment("DISPLAY") is not { Length: > 0 } displayName)
        {
            return "DISPLAY is not set";
        }

        if (!NativeLibrary.TryLoad(XLib.Library, out _) || !NativeLibrary.TryLoad(XInput2.Library, out _))
        {
            return $"{XLib.Library} or {XInput2.Library} is not installed";
        }

        var display = XLib.OpenDisplay(displayName);
        if (display == 0)
        {
            return "the X display could not be opened a second time";
        }

        if (Select(display, out var opcode) is { } problem)
        {
            XLib.XCloseDisplay(display);
            return problem;
        }

        source = new XInputButtonSource(display, opcode);
        return null;
    }

    private static string? Select(nint display, out int opcode)
    {
        int code, firstEvent, firstError;
        var name = "XInputExtension\0"u8;
        fixed (byte* namePointer = name)
        {
            if (XLib.XQueryExtension(display, namePointer, &code, &firstEvent, &firstError) == 0)
            {
                opcode = 0;
                return "the X server has no XInput extension";
            }
        }

        opcode = code;
        int major = 2, minor = 2;
        if (XInput2.XIQueryVersion(display, &major, &minor) != Success || major < 2)
        {
            return "the X server has no XInput 2";
        }

        // One bit per event type, as XISetMask sets them.
        const int MaskBytes = (XIRawEvent.RawButtonRelease / 8) + 1;
        var bits = stackalloc byte[MaskBytes];
        bits[XIRawEvent.RawButtonPress / 8] |= 1 << (XIRawEvent.RawButtonPress % 8);
        bits[XIRawEvent.RawButtonRelease / 8] |= 1 << (XIRawEvent.RawButtonRelease % 8);
        var mask = new XIEventMask { DeviceId = XIEventMask.AllMasterDevices, MaskLength = MaskBytes, Mask = bits };
        if (XInput2.XISelectEvents(display, XLib.XDefaultRootWindow(display), &mask, 1) != Success)
        {
            return "the X server refused raw button events";
        }

        XLib.XSync(display, 0);
        return null;
    }

    /// <summary>The button a raw (physical) button number stands for under the server's mapping, e.g. for a left hand.</summary>
    private int Logical(int physical) => physical >= 1 && physical <= mappedButtons ? buttonMap[physical - 1] : physical;

    private void ReadButtonMap()
    {
        fixed (byte* map = buttonMap)
        {
            mappedButtons = XLib.XGetPointerMapping(display, map, buttonMap.Length);
        }
    }
}
