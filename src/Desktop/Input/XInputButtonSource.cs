using RingShot.Engine.Core;

namespace RingShot.Desktop.Input;

/// <summary>
/// The left button's raw presses and releases from XInput2, on an X connection of its own: the server queues them
/// for this client in order, so a press and a release that both fall while a frame is presented are both still
/// there after the next poll. A touchscreen's first finger down and up counts as the left button too (a server
/// that speaks XInput 2.2 sends touches as raw touch events; the button events it makes up from them are left
/// out, so a tap is one press). Raw events come from clicks and touches anywhere on the screen; which of them the
/// window takes is decided by the reader.
/// </summary>
internal sealed class XInputButtonSource : IButtonEdgeSource
{
    private const int LeftButton = 1;
    private const int Success = 0;

    private readonly IXServer server;
    private readonly int opcode;
    private readonly byte[] buttonMap = new byte[256];
    private nint display;
    private int mappedButtons;

    /// <summary>The touch read as the button while it is down; null when no touch is.</summary>
    private int? finger;

    private XInputButtonSource(IXServer server, nint display, int opcode)
    {
        this.server = server;
        this.display = display;
        this.opcode = opcode;
        ReadButtonMap();
    }

    /// <summary>Opens the source, or logs in one line why raylib's own reading stays the source and gives null.</summary>
    /// <param name="log">Where the one line goes.</param>
    /// <param name="environment">Looks up an environment variable: DISPLAY names the window's X display.</param>
    public static XInputButtonSource? TryOpen(Log log, Func<string, string?> environment) =>
        TryOpen(log, environment, new LibX11Server());

    /// <param name="log">Where the one line goes.</param>
    /// <param name="environment">Looks up an environment variable.</param>
    /// <param name="server">The display server's calls.</param>
    internal static XInputButtonSource? TryOpen(Log log, Func<string, string?> environment, IXServer server)
    {
        var problem = Open(environment, server, out var source);
        if (problem is not null)
        {
            log.Info($"Mouse clicks are read once per event poll ({problem}); a click shorter than a frame can be missed.");
        }

        return source;
    }

    public bool TryTake(out bool down)
    {
        while (display != 0 && server.TryNext(display, opcode, out var reading))
        {
            if (reading.Kind == XReadingKind.MappingChanged)
            {
                ReadButtonMap();
            }
            else if (reading.Kind == XReadingKind.Raw && Edge(reading) is { } edge)
            {
                down = edge;
                return true;
            }
        }

        down = false;
        return false;
    }

    /// <summary>Closes the connection; later calls do nothing.</summary>
    public void Dispose()
    {
        if (display != 0)
        {
            server.Close(display);
            display = 0;
        }
    }

    private static string? Open(Func<string, string?> environment, IXServer server, out XInputButtonSource? source)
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

        if (server.Unavailable is { } missing)
        {
            return missing;
        }

        var display = server.Open(displayName);
        if (display == 0)
        {
            return "the X display could not be opened a second time";
        }

        if (Select(server, display, out var opcode) is { } problem)
        {
            server.Close(display);
            return problem;
        }

        source = new XInputButtonSource(server, display, opcode);
        return null;
    }

    private static string? Select(IXServer server, nint display, out int opcode)
    {
        if (server.InputOpcode(display) is not { } code)
        {
            opcode = 0;
            return "the X server has no XInput extension";
        }

        opcode = code;
        if (server.InputVersion(display, 2, 2) is not { Major: 2 } version)
        {
            return "the X server has no XInput 2";
        }

        // One bit per event type, as XISetMask sets them; touches from XInput 2.2 on.
        int[] types = version.Minor >= 2
            ? [XIRawEvent.RawButtonPress, XIRawEvent.RawButtonRelease, XIRawEvent.RawTouchBegin, XIRawEvent.RawTouchEnd]
            : [XIRawEvent.RawButtonPress, XIRawEvent.RawButtonRelease];
        var mask = new byte[(types[^1] / 8) + 1];
        foreach (var type in types)
        {
            mask[type / 8] |= (byte)(1 << (type % 8));
        }

        // The server refuses a selection with an error that arrives by the sync at the latest.
        var status = Success;
        var error = XErrorTrap.Around(server, () =>
        {
            status = server.SelectEvents(display, mask);
            server.Sync(display);
        });
        return status != Success || error != 0 ? $"the X server refused raw button events (X error {error})" : null;
    }

    /// <summary>The button edge a raw event stands for, or null for one that is no edge of the left button.</summary>
    private bool? Edge(XReading reading)
    {
        switch (reading.EvType)
        {
            case XIRawEvent.RawButtonPress or XIRawEvent.RawButtonRelease
                when (reading.Flags & XIRawEvent.PointerEmulated) == 0 && Logical(reading.Detail) == LeftButton:
                return reading.EvType == XIRawEvent.RawButtonPress;
            case XIRawEvent.RawTouchBegin when finger is null:
                finger = reading.Detail;
                return true;
            case XIRawEvent.RawTouchEnd when finger == reading.Detail:
                finger = null;
                return false;
            default:
                return null;
        }
    }

    /// <summary>The button a raw (physical) button number stands for under the server's mapping, e.g. for a left hand.</summary>
    private int Logical(int physical) => physical >= 1 && physical <= mappedButtons ? buttonMap[physical - 1] : physical;

    private void ReadButtonMap() => mappedButtons = server.PointerMapping(display, buttonMap);
}
