namespace RingShot.Desktop.Input;

/// <summary>
/// The calls of libX11 and libXi that the raw button source makes on its own connection to the display server, so
/// that a test can stand in for the server.
/// </summary>
internal interface IXServer
{
    /// <summary>Why the calls cannot be made on this system (a library missing), or null.</summary>
    string? Unavailable { get; }

    /// <summary>A new connection to the named display, or 0 when none answers there.</summary>
    nint Open(string displayName);

    void Close(nint display);

    /// <summary>The XInput extension's major opcode, or null when the server has no XInput.</summary>
    int? InputOpcode(nint display);

    /// <summary>The XInput version both sides speak, at most the one asked for; null when the server refuses the question.</summary>
    (int Major, int Minor)? InputVersion(nint display, int major, int minor);

    /// <summary>Selects the masked XInput 2 events of every master device on the root window; returns Xlib's status.</summary>
    int SelectEvents(nint display, byte[] mask);

    /// <summary>Waits until the server has handled every request sent, so its errors for them have arrived.</summary>
    void Sync(nint display);

    /// <summary>Installs a process-wide X error handler (0 for Xlib's default) and returns the one it replaces.</summary>
    nint SetErrorHandler(nint handler);

    /// <summary>Takes the oldest event of the connection's queue without waiting; false when the queue is empty.</summary>
    /// <param name="display">The connection.</param>
    /// <param name="opcode">XInput's opcode: only its events are read as raw events.</param>
    /// <param name="reading">What the event was.</param>
    bool TryNext(nint display, int opcode, out XReading reading);

    /// <summary>Fills <paramref name="map"/> with the logical button of each physical one; returns how many buttons there are.</summary>
    int PointerMapping(nint display, byte[] map);
}
