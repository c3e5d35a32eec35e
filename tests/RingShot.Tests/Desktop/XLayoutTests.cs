/*
 * Compares the field offsets and total sizes of the marshalled X structures with fixed numbers for
 * 64-bit C, where pointers and longs take 8 bytes. Xlib reads and writes this memory directly, so
 * a field added, removed or retyped in one of these structs must keep the numbers.
 */
using System.Runtime.InteropServices;
using RingShot.Desktop.Input;

namespace RingShot.Tests.Desktop;

/// <summary>The X structures as the x86-64 ABI lays them out (Xlib.h, XInput2.h): a field off by one word reads garbage.</summary>
public sealed class XLayoutTests
{
    /// <summary>
    /// Alignment explains the gaps: in XErrorEvent the 4-byte type is padded to 8, then Display,
    /// the resource id and the serial take 8 bytes each, which puts ErrorCode at 32 and MinorCode
    /// two bytes on at 34.
    /// </summary>
    public static TheoryData<Type, string, int> Offsets => new()
    {
        { typeof(XGenericEventCookie), nameof(XGenericEventCookie.Extension), 32 },
        { typeof(XGenericEventCookie), nameof(XGenericEventCookie.EvType), 36 },
        { typeof(XGenericEventCookie), nameof(XGenericEventCookie.Cookie), 40 },
        { typeof(XGenericEventCookie), nameof(XGenericEventCookie.Data), 48 },
        { typeof(XIRawEvent), nameof(XIRawEvent.EvType), 36 },
        { typeof(XIRawEvent), nameof(XIRawEvent.Time), 40 },
        { typeof(XIRawEvent), nameof(XIRawEvent.DeviceId), 48 },
        { typeof(XIRawEvent), nameof(XIRawEvent.Detail), 56 },
        { typeof(XIRawEvent), nameof(XIRawEvent.Flags), 60 },
        { typeof(XIRawEvent), nameof(XIRawEvent.ValuatorMask), 72 },
        { typeof(XIRawEvent), nameof(XIRawEvent.RawValues), 88 },
        { typeof(XIEventMask), nameof(XIEventMask.MaskLength), 4 },
        { typeof(XErrorEvent), nameof(XErrorEvent.Display), 8 },
        { typeof(XErrorEvent), nameof(XErrorEvent.ErrorCode), 32 },
        { typeof(XErrorEvent), nameof(XErrorEvent.MinorCode), 34 },
        { typeof(XIEventMask), nameof(XIEventMask.Mask), 8 },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void Fields_sit_where_the_C_structures_have_them(Type type, string field, int offset)
    {
        // Marshal.OffsetOf measures the unmanaged layout, which is the one native code sees.
        Assert.Equal(offset, (int)Marshal.OffsetOf(type, field));
    }

    [Theory]
    [InlineData(typeof(XEvent), 192)]
    [InlineData(typeof(XGenericEventCookie), 56)]
    [InlineData(typeof(XIRawEvent), 96)]
    [InlineData(typeof(XIEventMask), 16)]
    [InlineData(typeof(XErrorEvent), 40)]
    public void Sizes_match_the_C_structures(Type type, int size)
    {
        Assert.Equal(size, Marshal.SizeOf(type));
    }
}
