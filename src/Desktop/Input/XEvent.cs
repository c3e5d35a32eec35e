using System.Runtime.InteropServices;

namespace RingShot.Desktop.Input;

/// <summary>Xlib's event union (24 longs on x86-64); only the type and the generic-event cookie are read.</summary>
[StructLayout(LayoutKind.Explicit, Size = 192)]
internal struct XEvent
{
    /// <summary>MappingNotify: the server's button or key mapping changed.</summary>
    public const int MappingNotify = 34;

    /// <summary>GenericEvent: an extension's event, read through its cookie.</summary>
    public const int GenericEvent = 35;

    [FieldOffset(0)]
    public int Type;

    [FieldOffset(0)]
    public XGenericEventCookie Cookie;
}
