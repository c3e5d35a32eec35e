using System.Security.Cryptography;

namespace RingShot.Engine.Preferences;

/// <summary>
/// Replaces a file whole: the content goes to a fresh temporary file beside it, named
/// <c>prefs.json.tmp-</c> and 32 random hex digits and created exclusively (so a link standing at the name is
/// never followed), flushed to the disk and renamed over the file.
/// </summary>
internal static class SaveFile
{
    private const string TempInfix = ".tmp";
    private const int RandomDigits = 32;

    /// <exception cref="IOException">The content could not be written or renamed into place.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public static void Replace(string path, byte[] content)
    {
        var temp = path + TempInfix + "-" + RandomNumberGenerator.GetHexString(RandomDigits, lowercase: true);
        var created = false;
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                created = true;
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
            created = false;
        }
        finally
        {
            if (created)
            {
                TryDelete(temp);
            }
        }
    }

    /// <summary>
    /// Removes temporary files that an interrupted save of <paramref name="path"/> left behind (this naming,
    /// and the plain <c>prefs.json.tmp</c> of earlier saves); folders and other names are left alone.
    /// </summary>
    public static void RemoveStale(string path)
    {
        var folder = new DirectoryInfo(Path.GetDirectoryName(path)!);
        var prefix = Path.GetFileName(path) + TempInfix;
        try
        {
            foreach (var entry in folder.EnumerateFileSystemInfos(prefix + "*"))
            {
                if (IsOurTemp(entry.Name, prefix) && (entry.LinkTarget is not null || entry is FileInfo))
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

    private static bool IsOurTemp(string name, string prefix)
    {
        if (!name.StartsWith(prefix, StringComparison.Ordinal))
        {
            return false;
        }

        var rest = name.AsSpan(prefix.Length);
        return rest.IsEmpty ||
            (rest.Length == RandomDigits + 1 && rest[0] == '-' && !rest[1..].ContainsAnyExcept("0123456789abcdef"));
    }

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
