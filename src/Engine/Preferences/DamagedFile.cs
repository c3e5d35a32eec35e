using System.Globalization;
using RingShot.Engine.Core;
using RingShot.Engine.Storage;

namespace RingShot.Engine.Preferences;

/// <summary>
/// Sets a preference file that cannot be read aside as <c>prefs.json.corrupt-yyyyMMddHHmmss</c> (UTC; a
/// <c>-2</c>, <c>-3</c> ... is added when the name is taken) and logs one error saying what was done. A file
/// that cannot be moved is copied instead, unless a kept file already holds the same bytes, so a file that
/// stays in place is kept once, not at every start.
/// </summary>
internal static class DamagedFile
{
    private const string CorruptInfix = ".corrupt-";

    /// <summary>Renames without ever replacing a file, and without leaving a copy when the rename fails.</summary>
    public static void Rename(string from, string to)
    {
        if (Path.Exists(to))
        {
            throw new IOException($"'{to}' already exists.");
        }

        File.Move(from, to, overwrite: true);
    }

    /// <param name="path">The damaged file.</param>
    /// <param name="content">Its bytes, or null when they could not be read.</param>
    /// <param name="reason">Why it could not be read.</param>
    /// <param name="log">Where the one error goes.</param>
    /// <param name="move">Moves a file to a free name.</param>
    /// <returns>Whether the file was moved away, so a save may write a new one in its place.</returns>
    public static bool SetAside(string path, byte[]? content, Exception reason, Log log, Action<string, string> move)
    {
        var aside = FreeName(path);
        var unread = $"Preferences in '{path}' could not be read ({reason.Message})";
        try
        {
            move(path, aside);
            log.Error($"{unread}; kept as '{aside}', this run starts empty.");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var unmoved = $"{unread} nor moved aside ({ex.Message})";
            const string StartsEmpty = "this run starts empty and saves nothing.";
            if (content is null)
            {
                log.Error($"{unmoved}; {StartsEmpty}");
            }
            else if (KeptCopy(path, content) is { } kept)
            {
                log.Error($"{unmoved}; the same content is already kept as '{kept}', {StartsEmpty}");
            }
            else
            {
                log.Error(TryCopy(content, aside) is { } failure
                    ? $"{unmoved} nor copied ({failure}); {StartsEmpty}"
                    : $"{unmoved}; copied to '{aside}', {StartsEmpty}");
            }

            return false;
        }
    }

    private static string FreeName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = path + CorruptInfix + stamp;
        for (var n = 2; Path.Exists(aside); n++)
        {
            aside = path + CorruptInfix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return aside;
    }

    private static string? KeptCopy(string path, byte[] content)
    {
        var folder = new DirectoryInfo(Path.GetDirectoryName(path)!);
        try
        {
            foreach (var file in folder.EnumerateFiles(Path.GetFileName(path) + CorruptInfix + "*"))
            {
                if (file.Length == content.Length && SameBytes(file.FullName, content))
                {
                    return file.FullName;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing found to compare with: a copy is made.
        }

        return null;
    }

    private static bool SameBytes(string file, byte[] content)
    {
        try
        {
            return RegularFile.ReadAll(file).AsSpan().SequenceEqual(content);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <returns>Null when the copy was written; otherwise why not.</returns>
    private static string? TryCopy(byte[] content, string aside)
    {
        var created = false;
        try
        {
            using var stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            created = true;
            stream.Write(content);
            stream.Flush(flushToDisk: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (created)
            {
                SaveFile.TryDelete(aside);
            }

            return ex.Message;
        }
    }
}
