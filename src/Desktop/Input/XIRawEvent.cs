using System.Runtime.InteropServices;

namespace RingShot.Desktop.Input;

/// <summary>XInput2's XIRawEvent: a device event before the server moves the pointer or maps the button.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct XIRawEvent
{
    public const int RawButtonPress = 15;
    public const int RawButtonRelease = 16;
    public const int RawTouchBegin = 22;
    public const int RawTouchEnd = 24;

    /// <summary>XIPointerEmulated: a button event the server made up from a touch, which is read as the touch itself.</summary>
    public const int PointerEmulated = 1 << 16;

    public int Type;
    public nuint Serial;
    public int SendEvent;
    public nint Display;
    public int Extension;
    public int EvType;
    public nuint Time;
    public int DeviceId;
    public int SourceId;
    public int Detail;
    public int Flags;
    public int ValuatorMaskLength;
    public nint ValuatorMask;
    public nint ValuatorValues;
    public nint RawValues;
}
