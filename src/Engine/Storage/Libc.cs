using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace RingShot.Engine.Storage;

/// <summary>The few calls of the C library (glibc on Linux) that open a file without blocking and tell its type.</summary>
internal static unsafe partial class Libc
{
    public const int ReadOnly = 0x0;
    public const int WriteOnly = 0x1;
    public const int ReadWrite = 0x2;
    public const int Create = 0x40;
    public const int Append = 0x400;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;

    public const int LockExclusive = 2;
    public const int LockNoWait = 4;

    public const int NoEntry = 2;
    public const int NoPermission = 1;
    public const int NoDeviceOrAddress = 6;
    public const int WouldBlock = 11;
    public const int AccessDenied = 13;
    public const int IsFolder = 21;
    public const int ReadOnlyFileSystem = 30;
    public const int NameTooLong = 36;
    public const int TooManyLinks = 40;

    private const string Library = "libc.so.6";
    private const int EmptyPath = 0x1000;
    private const uint TypeAndMode = 0x1 | 0x2;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>O_NOFOLLOW, whose value differs between the processor families.</summary>
    public static int NoFollow { get; } =
        RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    /// <summary>Opens a file; a negative result leaves the error in <see cref="Marshal.GetLastPInvokeError"/>.</summary>
    [LibraryImport(Library, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int Open(string path, int flags, int mode);

    [LibraryImport(Library, EntryPoint = "flock", SetLastError = true)]
    public static partial int Flock(SafeFileHandle handle, int operation);

    /// <summary>Whether the open file is a regular file.</summary>
    /// <returns>False when the file could not be asked.</returns>
    public static bool Describe(SafeFileHandle handle, out bool regular)
    {
        StatxBuffer status;
        var asked = Statx(checked((int)handle.DangerousGetHandle()), string.Empty, EmptyPath, TypeAndMode, &status) == 0;
        regular = asked && (status.Mode & TypeMask) == RegularType;
        return asked;
    }

    [LibraryImport(Library, EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, StatxBuffer* status);

    /// <summary>The kernel's struct statx, the same on every processor family; only the field read is named.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxBuffer
    {
        [FieldOffset(28)]
        public ushort Mode;
    }
}
