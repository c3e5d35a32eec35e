using System.Diagnostics;
using RingShot.Engine.Storage;

namespace RingShot.Tests.Support;

/// <summary>A named pipe made with mkfifo, as a hostile or careless user could leave in the data folder.</summary>
public static class NamedPipe
{
    public static void Make(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path])!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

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
}
