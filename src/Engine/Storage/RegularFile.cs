using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace RingShot.Engine.Storage;

/// <summary>
/// Opens the data folder's files only when they are regular files: a named pipe or a device in their place (or, where
/// a link is never followed, a link) is refused at once instead of blocking the start or being read without end, and
/// reads stop at a bound. On Linux a file is opened without blocking and asked for its type once open; elsewhere a
/// link is refused before opening where it is never followed (Windows keeps no named pipes among a folder's files).
/// </summary>
public static class RegularFile
{
    /// <summary>The most a file of the data folder is read: 16 MiB. A longer one counts as damaged.</summary>
    public const int ReadLimit = 16 * 1024 * 1024;

    /// <summary>rw-r--r--, before the process's mask.</summary>
    private const int NewFileMode = 0x1A4;

    /// <summary>Reads a whole file of at most <paramref name="limit"/> bytes; a link to a regular file is followed.</summary>
    /// <exception cref="FileNotFoundException">There is no file.</exception>
    /// <exception cref="IOException">The file is not a regular file, is longer than the limit, or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[] ReadAll(string path, int limit = ReadLimit)
    {
        using var stream = OperatingSystem.IsLinux()
            ? Wrap(Open(path, Libc.ReadOnly), FileAccess.Read)
            : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        if (stream.Length > limit)
        {
            throw TooLarge(path, limit);
        }

        // The length is checked again as the bytes come: the file may grow while it is read.
        using var content = new MemoryStream((int)stream.Length);
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = stream.Read(chunk)) > 0)
        {
            if (content.Length + n > limit)
            {
                throw TooLarge(path, limit);
            }

            content.Write(chunk, 0, n);
        }

        return content.ToArray();
    }

    /// <summary>Opens a file for appending, made if missing; never through a link, never onto anything but a regular file.</summary>
    /// <exception cref="IOException">Something else stands at the name, or the file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file or its folder may not be written.</exception>
    public static FileStream OpenAppend(string path) => OperatingSystem.IsLinux()
        ? Wrap(Open(path, Libc.WriteOnly | Libc.Append | Libc.Create | Libc.NoFollow), FileAccess.Write)
        : new FileStream(NoLink(path), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

    /// <summary>Opens a regular file for reading and writing on Linux, made if missing, never through a link.</summary>
    /// <exception cref="IOException">Something else stands at the name, or the file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file or its folder may not be written.</exception>
    public static SafeFileHandle OpenOrCreate(string path) => Open(path, Libc.ReadWrite | Libc.Create | Libc.NoFollow);

    private static SafeFileHandle Open(string path, int flags)
    {
        var descriptor = Libc.Open(path, flags | Libc.NonBlocking | Libc.CloseOnExec, NewFileMode);
        if (descriptor < 0)
        {
            throw Failure(path, Marshal.GetLastPInvokeError());
        }

        // A system that cannot tell the type (statx refused) still never blocks, and the reads stay bounded.
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Libc.Describe(handle, out var regular) && !regular)
        {
            handle.Dispose();
            throw NotRegular(path);
        }

        return handle;
    }

    private static FileStream Wrap(SafeFileHandle handle, FileAccess access)
    {
        try
        {
            return new FileStream(handle, access, 1);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static string NoLink(string path) => new FileInfo(path).LinkTarget is null ? path : throw NotRegular(path);

    private static Exception Failure(string path, int error) => error switch
    {
        Libc.NoEntry => new FileNotFoundException($"Could not find file '{path}'.", path),
        Libc.AccessDenied or Libc.NoPermission or Libc.ReadOnlyFileSystem =>
            new UnauthorizedAccessException($"Access to the path '{path}' is denied ({Marshal.GetPInvokeErrorMessage(error)})."),
        Libc.NameTooLong => new PathTooLongException($"The path '{path}' is too long."),
        Libc.TooManyLinks or Libc.NoDeviceOrAddress or Libc.IsFolder => NotRegular(path),
        _ => new IOException($"'{path}' could not be opened: {Marshal.GetPInvokeErrorMessage(error)}"),
    };

    private static IOException NotRegular(string path) =>
        new($"'{path}' is not a regular file: a named pipe, a device, a folder or a link is in its place");

    private static IOException TooLarge(string path, int limit) =>
        new($"'{path}' is larger than {limit / (1024 * 1024)} MiB");
}
