using System.Buffers;
using System.Security.Cryptography;

namespace RingShot.Engine.Preferences;

/// <summary>
/// Replaces a file whole: the content goes to a fresh temporary file beside it, created exclusively (so a link standing
/// at the name is never followed), flushed to the disk and renamed over the file. The temporary name is no longer
/// than the file's own (<c>prefs~</c> and four random hex digits for <c>prefs.json</c>), so it fits wherever the file
/// does, however near the path limit the folder is. A folder deleted since the last save is made again.
/// </summary>
internal static class SaveFile
{
    /// <summary>Names tried before giving up when every one is taken (by leftovers the start did not remove).</summary>
    private const int Attempts = 16;

    private const char TempMark = '~';

    /// <summary>The temporary names of earlier saves, removed at start like the current ones.</summary>
    private const string OldTempInfix = ".tmp";
    private const int OldRandomDigits = 32;

    private static readonly SearchValues<char> LowerHexDigits = SearchValues.Create("0123456789abcdef");

    /// <exception cref="IOException">The content could not be written or renamed into place.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public static void Replace(string path, byte[] content)
    {
        var temp = CreateTemp(path, out var stream);
        var written = false;
        try
        {
            using (stream)
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
            written = true;
        }
        finally
        {
            if (!written)
            {
                TryDelete(temp);
            }
        }
    }

    private static string CreateTemp(string path, out FileStream stream)
    {
        var folder = Path.GetDirectoryName(path)!;
        for (var attempt = 1; ; attempt++)
        {
            var temp = Path.Combine(folder, TempPrefix(path) + RandomNumberGenerator.GetHexString(TempDigits(path), lowercase: true));
            try
            {
                stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                return temp;
            }
            catch (DirectoryNotFoundException) when (attempt < Attempts && Directory.Exists(Path.GetDirectoryName(folder)))
            {
                // The data folder itself was deleted; the folder it lived in is still there.
                Directory.CreateDirectory(folder);
            }
            catch (IOException) when (attempt < Attempts && Taken(temp))
            {
                // Another name, then.
            }
        }
    }

    private static string TempPrefix(string path) => Path.GetFileNameWithoutExtension(path) + TempMark;

    private static int TempDigits(string path) => Path.GetExtension(path).Length - 1;

    private static bool Taken(string name)
    {
        var entry = new FileInfo(name);
        return entry.Exists || entry.LinkTarget is not null || Directory.Exists(name);
    }

    /// <summary>
    /// Removes temporary files that an interrupted save of <paramref name="path"/> left behind (this naming, and the
    /// <c>prefs.json.tmp</c> and <c>prefs.json.tmp-</c> with 32 hex digits of earlier saves); folders and other names
    /// are left alone.
    /// </summary>
    public static void RemoveStale(string path)
    {
        var folder = new DirectoryInfo(Path.GetDirectoryName(path)!);
        try
        {
            foreach (var entry in folder.EnumerateFileSystemInfos())
            {
                if (IsOurTemp(entry.Name, path) && (entry.LinkTarget is not null || entry is FileInfo))
                {
                    TryDelete(entry.FullName);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder keeps its leftovers; the save itself reports what fails.
        }
    }

    private static bool IsOurTemp(string name, string path)
    {
        var prefix = TempPrefix(path);
        if (name.Length == prefix.Length + TempDigits(path) && name.StartsWith(prefix, StringComparison.Ordinal))
        {
            return IsLowerHex(name.AsSpan(prefix.Length));
        }

        var oldPrefix = Path.GetFileName(path) + OldTempInfix;
        if (!name.StartsWith(oldPrefix, StringComparison.Ordinal))
        {
            return false;
        }

        var rest = name.AsSpan(oldPrefix.Length);
        return rest.IsEmpty || (rest.Length == OldRandomDigits + 1 && rest[0] == '-' && IsLowerHex(rest[1..]));
    }

    private static bool IsLowerHex(ReadOnlySpan<char> digits) => !digits.ContainsAnyExcept(LowerHexDigits);

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the clean-up at the next start.
        }
    }
}
