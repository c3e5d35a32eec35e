using System.Runtime.InteropServices;

namespace RingShot.Desktop.Input;

/// <summary>Xlib's XErrorEvent: the server's answer to a request it refused.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct XErrorEvent
{
    public int Type;
    public nint Display;
    public nuint ResourceId;
    public nuint Serial;
    public byte ErrorCode;
    public byte RequestCode;
    public byte MinorCode;
}
