using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using RingShot.Engine.Storage;

namespace RingShot.Engine.Services;

/// <summary>
/// A data folder held by one running game: an exclusive lock on <see cref="FileName"/> in the folder, kept until
/// disposed and dropped by the system when the process ends, however it ends (a kill included). A second game on
/// the folder finds it held and does not start, so two copies never overwrite each other's progress. On Linux the
/// lock is a flock on a regular file reached without following a link; elsewhere the file is opened unshared.
/// The file stays in the folder: removed, it could let two games hold locks on two different files of that name.
/// Its name is as long as <c>prefs.json</c>, so it fits wherever the preferences do.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "prefs.lock";

    // What a file held unshared answers: Windows' sharing and lock violations, and EWOULDBLOCK where .NET locks with flock.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);
    private const int MacWouldBlock = 35;

    private readonly SafeFileHandle handle;

    private DataFolderLock(SafeFileHandle handle) => this.handle = handle;

    /// <summary>Takes the lock of <paramref name="folder"/>, which must exist.</summary>
    /// <returns>The lock, held until disposed; null when another process holds it.</returns>
    /// <exception cref="IOException">The lock file cannot be made or opened, or something else stands at its name.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!OperatingSystem.IsLinux())
        {
            try
            {
                return new DataFolderLock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException ex) when (ex.HResult is SharingViolation or LockViolation or MacWouldBlock)
            {
                return null;
            }
        }

        var file = RegularFile.OpenOrCreate(path);
        if (Libc.Flock(file, Libc.LockExclusive | Libc.LockNoWait) == 0)
        {
            return new DataFolderLock(file);
        }

        var error = Marshal.GetLastPInvokeError();
        file.Dispose();
        return error == Libc.WouldBlock
            ? null
            : throw new IOException($"'{path}' could not be locked: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    public void Dispose() => handle.Dispose();
}
