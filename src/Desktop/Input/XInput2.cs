using System.Runtime.InteropServices;

namespace RingShot.Desktop.Input;

/// <summary>The calls of libXi that ask for XInput2 and select its raw button events.</summary>
internal static unsafe partial class XInput2
{
    public const string Library = "libXi.so.6";

    [LibraryImport(Library)]
    public static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport(Library)]
    public static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
