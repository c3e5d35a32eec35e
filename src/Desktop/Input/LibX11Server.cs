/*
 * Turns each call into one on libX11 or libXi and their C results into nullable values and
 * readings. It keeps no state: the caller holds the display that Open returns, passes it to the
 * calls that need it and ends with Close. Events chosen by SelectEvents are then drained by
 * calling TryNext until it returns false.
 */
using System.Runtime.InteropServices;

namespace RingShot.Desktop.Input;

/// <summary>The display server itself, through libX11 and libXi.</summary>
internal sealed unsafe class LibX11Server : IXServer
{
    private const int Success = 0;

    // XCloseDisplay, XSync and XNextEvent return no failure: Xlib reports errors through the error handler.

    public string? Unavailable =>
        NativeLibrary.TryLoad(XLib.Library, out _) && NativeLibrary.TryLoad(XInput2.Library, out _)
            ? null
            : $"{XLib.Library} or {XInput2.Library} is not installed";

    public nint Open(string displayName) => XLib.OpenDisplay(displayName);

    public void Close(nint display) => _ = XLib.XCloseDisplay(display);

    public int? InputOpcode(nint display)
    {
        int code, firstEvent, firstError;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            return XLib.XQueryExtension(display, name, &code, &firstEvent, &firstError) == 0 ? null : code;
        }
    }

    /// <summary>
    /// The query writes the agreed version over both parameters through their addresses, so the
    /// tuple holds the server's answer, not the numbers asked for.
    /// </summary>
    public (int Major, int Minor)? InputVersion(nint display, int major, int minor) =>
        XInput2.XIQueryVersion(display, &major, &minor) == Success ? (major, minor) : null;

    public int SelectEvents(nint display, byte[] mask)
    {
        fixed (byte* bits = mask)
        {
            var masks = new XIEventMask { DeviceId = XIEventMask.AllMasterDevices, MaskLength = mask.Length, Mask = bits };
            return XInput2.XISelectEvents(display, XLib.XDefaultRootWindow(display), &masks, 1);
        }
    }

    public void Sync(nint display) => _ = XLib.XSync(display, 0);

    public nint SetErrorHandler(nint handler) => XLib.XSetErrorHandler(handler);

    public bool TryNext(nint display, int opcode, out XReading reading)
    {
        // XNextEvent blocks on an empty queue, so it is reached only when an event is pending.
        if (XLib.XPending(display) <= 0)
        {
            reading = default;
            return false;
        }

        XEvent ev;
        _ = XLib.XNextEvent(display, &ev);
        reading = new XReading(ev.Type == XEvent.MappingNotify ? XReadingKind.MappingChanged : XReadingKind.Other);
        // The payload must be fetched before Data can be read; if that fails, the reading stays
        // Other and the event still counts as taken.
        if (ev.Type == XEvent.GenericEvent && ev.Cookie.Extension == opcode && XLib.XGetEventData(display, &ev.Cookie) != 0)
        {
            var raw = (XIRawEvent*)ev.Cookie.Data;
            // Detail and flags are copied out here because the next call frees the memory raw
            // points into.
            reading = XReading.Raw(ev.Cookie.EvType, raw->Detail, raw->Flags);
            XLib.XFreeEventData(display, &ev.Cookie);
        }

        return true;
    }

    public int PointerMapping(nint display, byte[] map)
    {
        fixed (byte* bytes = map)
        {
            return XLib.XGetPointerMapping(display, bytes, map.Length);
        }
    }
}
