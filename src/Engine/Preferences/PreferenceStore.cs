using System.Text.Json;
using RingShot.Engine.Core;
using RingShot.Engine.Storage;

namespace RingShot.Engine.Preferences;

/// <summary>
/// Integers, floats and strings under string keys; a key holds one value of one type, and setting a value of
/// another type replaces it. Reading a key that holds another type gives the default.
/// <para>A file-backed store (<see cref="Open(string, Log)"/>) keeps <see cref="FileName"/> in its folder. Changes stay in
/// memory until <see cref="Save"/>, which the world calls at the end of frames and at quit; a save writes a
/// fresh temporary file, flushes it to the disk and renames it over the old file (<see cref="SaveFile"/>), and
/// opening removes temporary files an interrupted save left. A file that cannot be read is set aside as
/// <c>prefs.json.corrupt-yyyyMMddHHmmss</c> (UTC) with a logged error, and the store starts empty
/// (<see cref="DamagedFile"/>).</para>
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, PreferenceValue> values;
    private readonly Log? log;
    private bool changed;
    private bool failing;

    /// <summary>An in-memory store that never touches a disk.</summary>
    public PreferenceStore()
        : this([], null, null)
    {
    }

    private PreferenceStore(Dictionary<string, PreferenceValue> values, string? filePath, Log? log)
    {
        this.values = values;
        FilePath = filePath;
        this.log = log;
    }

    /// <summary>The file this store saves to; null for an in-memory store, or when the old file could not be moved aside.</summary>
    public string? FilePath { get; private set; }

    /// <summary>Whether a value changed since the last successful save.</summary>
    public bool HasUnsavedChanges => changed;

    public int Count => values.Count;

    /// <summary>Every key with its value, as the store holds them now.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Values => values;

    /// <summary>
    /// Why the changes not yet saved could not be: the error of the latest failed save, or that a damaged file could
    /// not be moved aside; null once a save succeeds.
    /// </summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Opens the store of a folder (created if missing), reading its file when there is one.</summary>
    public static PreferenceStore Open(string directory, Log log) => Open(directory, log, DamagedFile.Rename);

    /// <param name="directory">The folder of the file.</param>
    /// <param name="log">Where a damaged file and failed saves are reported.</param>
    /// <param name="move">Moves a damaged file to a free name.</param>
    internal static PreferenceStore Open(string directory, Log log, Action<string, string> move)
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, FileName);
        SaveFile.RemoveStale(path);
        if (!File.Exists(path))
        {
            return new PreferenceStore([], path, log);
        }

        byte[]? content = null;
        try
        {
            content = RegularFile.ReadAll(path);
            return new PreferenceStore(PreferenceFile.Parse(content), path, log);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            var moved = DamagedFile.SetAside(path, content, ex, log, move);
            return new PreferenceStore([], moved ? path : null, log)
            {
                SaveProblem = moved ? null : $"The damaged preferences in '{path}' could not be moved aside, so nothing is saved over them.",
            };
        }
    }

    public bool HasKey(string key) => values.ContainsKey(Checked(key));

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(Checked(key), out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(Checked(key), out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(Checked(key), out var v) && v.Kind == PreferenceKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>Removes the key, whatever its type; an absent key is ignored.</summary>
    public void DeleteKey(string key) => changed |= values.Remove(Checked(key));

    public void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>
    /// Writes all the values when one changed since the last successful save. A failed write is logged (once
    /// until a write succeeds) and leaves the changes for the next save, which writes them all.
    /// </summary>
    /// <returns>False when a write was needed and failed; true otherwise.</returns>
    public bool Save()
    {
        if (!changed || FilePath is null)
        {
            return true;
        }

        try
        {
            SaveFile.Replace(FilePath, Formatted());
            changed = false;
            failing = false;
            SaveProblem = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SaveProblem = $"Preferences could not be saved to '{FilePath}': {ex.Message}";
            if (!failing)
            {
                failing = true;
                log?.Error(SaveProblem);
            }

            return false;
        }
    }

    /// <summary>The file's bytes; a file that could not be read back is never written.</summary>
    /// <exception cref="IOException">The file would be larger than a preference file is read.</exception>
    private byte[] Formatted()
    {
        // Every character takes at least a byte, so the text alone tells most oversized stores before any is formatted.
        long characters = 0;
        foreach (var (key, value) in values)
        {
            characters += key.Length + (value.String?.Length ?? 0);
        }

        var content = characters <= RegularFile.ReadLimit ? PreferenceFile.Format(values) : null;
        if (content is null || content.Length > RegularFile.ReadLimit)
        {
            throw new IOException($"they would be larger than {RegularFile.ReadLimit / (1024 * 1024)} MiB, more than is ever read back; the last saved file is kept");
        }

        return content;
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    /// <summary>Sets a value of any kind, as one of the typed setters would.</summary>
    public void Set(string key, PreferenceValue value)
    {
        if (values.TryGetValue(Checked(key), out var old) && old == value)
        {
            return;
        }

        values[key] = value;
        changed = true;
    }
}
