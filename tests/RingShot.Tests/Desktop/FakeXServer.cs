using RingShot.Desktop.Input;

namespace RingShot.Tests.Desktop;

/// <summary>
/// A display server that answers the raw source's calls from a script: the XInput version it speaks, whether it
/// refuses the selection (its error arrives by the sync, as a real server's does), the button mapping, and a queue
/// of recorded events.
/// </summary>
internal sealed unsafe class FakeXServer : IXServer
{
    public const int Opcode = 131;

    /// <summary>The handler installed before the source opened: never called, only noted when the server would have used it.</summary>
    public static readonly nint EarlierHandler = 0x5EED;

    /// <summary>X's BadValue.</summary>
    private const byte BadValue = 2;

    private static readonly nint Connection = 0x100;
    private readonly Queue<XReading> queued = new();
    private bool refusalOnTheWay;

    /// <summary>The minor XInput 2 version the server speaks.</summary>
    public int Minor { get; init; } = 2;

    public bool RefusesSelection { get; init; }

    /// <summary>The logical button of each physical one.</summary>
    public byte[] Mapping { get; set; } = [1, 2, 3];

    public nint Handler { get; private set; } = EarlierHandler;

    /// <summary>Whether an error went to the handler found installed (Xlib's default one ends the process).</summary>
    public bool EarlierHandlerCalled { get; private set; }

    public int Closes { get; private set; }

    /// <summary>Calls made on the connection after it was closed (a use after free on a real one).</summary>
    public int CallsAfterClose { get; private set; }

    public byte[]? Selected { get; private set; }

    public string? Unavailable => null;

    public void Queue(XReading reading) => queued.Enqueue(reading);

    public nint Open(string displayName) => Connection;

    public void Close(nint display)
    {
        Use();
        Closes++;
    }

    public int? InputOpcode(nint display) => Opcode;

    public (int Major, int Minor)? InputVersion(nint display, int major, int minor) => (2, Math.Min(minor, Minor));

    public int SelectEvents(nint display, byte[] mask)
    {
        Selected = [.. mask];
        refusalOnTheWay = RefusesSelection;
        return 0;
    }

    public void Sync(nint display)
    {
        if (!refusalOnTheWay)
        {
            return;
        }

        refusalOnTheWay = false;
        if (Handler == EarlierHandler || Handler == 0)
        {
            EarlierHandlerCalled = true;
            return;
        }

        var error = new XErrorEvent { Display = Connection, ErrorCode = BadValue };
        ((delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>)Handler)(Connection, &error);
    }

    public nint SetErrorHandler(nint handler)
    {
        var previous = Handler;
        Handler = handler;
        return previous;
    }

    public bool TryNext(nint display, int opcode, out XReading reading)
    {
        Use();
        return queued.TryDequeue(out reading);
    }

    public int PointerMapping(nint display, byte[] map)
    {
        Mapping.CopyTo(map, 0);
        return Mapping.Length;
    }

    private void Use()
    {
        if (Closes > 0)
        {
            CallsAfterClose++;
        }
    }
}
