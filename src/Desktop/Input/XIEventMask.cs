using System.Runtime.InteropServices;

namespace RingShot.Desktop.Input;

/// <summary>XInput2's XIEventMask: which events a client selects from which devices.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct XIEventMask
{
    /// <summary>XIAllMasterDevices: the master pointer and keyboard, whichever physical device moved them.</summary>
    public const int AllMasterDevices = 1;

    public int DeviceId;
    public int MaskLength;
    public byte* Mask;
}
