using System.Runtime.InteropServices;
using RingShot.Engine.Storage;

namespace RingShot.Tests.Support;

/// <summary>A named pipe made with mkfifo, as a hostile or careless user could leave in the data folder.</summary>
public static partial class NamedPipe
{
    // Made by the call itself, not by the mkfifo program: a started program holds copies of this process's open
    // files, and the locks on them, until it runs, which other tests running beside this one would meet.
    public static void Make(string path) => Assert.True(MakeFifo(path, 0x1A4) == 0, $"mkfifo {path}: error {Marshal.GetLastPInvokeError()}");

    /// <summary>Opens the pipe's reading end without waiting for a writer; -1 when it could not.</summary>
    public static int OpenReader(string path) => Libc.Open(path, Libc.ReadOnly | Libc.NonBlocking, 0);

    /// <summary>Gives a reader stuck on the pipe its end of file, so a test that found a hang can still end.</summary>
    public static void Release(string path)
    {
        var writer = Libc.Open(path, Libc.WriteOnly | Libc.NonBlocking, 0);
        if (writer >= 0)
        {
            new Microsoft.Win32.SafeHandles.SafeFileHandle(writer, ownsHandle: true).Dispose();
        }
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MakeFifo(string path, uint mode);
}
