using System.Runtime.InteropServices;

namespace RingShot.Desktop.Input;

/// <summary>Xlib's XGenericEventCookie: an extension event whose data <c>XGetEventData</c> fetches.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct XGenericEventCookie
{
    public int Type;
    public nuint Serial;
    public int SendEvent;
    public nint Display;
    public int Extension;
    public int EvType;
    public uint Cookie;
    public nint Data;
}
