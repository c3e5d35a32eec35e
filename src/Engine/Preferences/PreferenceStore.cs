using System.Globalization;
using System.Text.Json;
using RingShot.Engine.Core;

namespace RingShot.Engine.Preferences;

/// <summary>
/// Integers, floats and strings under string keys; a key holds one value of one type, and setting a value of
/// another type replaces it. Reading a key that holds another type gives the default.
/// <para>A file-backed store (<see cref="Open"/>) keeps <see cref="FileName"/> in its folder. Changes stay in
/// memory until <see cref="Save"/>, which the world calls at the end of every frame and at quit; a save writes a
/// temporary file, flushes it to the disk and renames it over the old file. A file that cannot be read is moved
/// aside as <c>prefs.json.corrupt-yyyyMMddHHmmss</c> (UTC) with a logged error, and the store starts empty.</para>
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    private const string TempSuffix = ".tmp";
    private const string CorruptInfix = ".corrupt-";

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

    /// <summary>Opens the store of a folder (created if missing), reading its file when there is one.</summary>
    public static PreferenceStore Open(string directory, Log log)
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, FileName);
        if (!File.Exists(path))
        {
            return new PreferenceStore([], path, log);
        }

        try
        {
            return new PreferenceStore(PreferenceFile.Parse(File.ReadAllBytes(path)), path, log);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            return new PreferenceStore([], MoveAside(path, ex, log), log);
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
    /// Writes the values when one changed since the last save. A failed write is logged (once until a write
    /// succeeds) and tried again at the next save.
    /// </summary>
    public void Save()
    {
        if (!changed || FilePath is null)
        {
            return;
        }

        var temp = FilePath + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(PreferenceFile.Format(values));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, FilePath, overwrite: true);
            changed = false;
            failing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                failing = true;
                log?.Error($"Preferences could not be saved to '{FilePath}': {ex.Message}");
            }
        }
    }

    private static string? MoveAside(string path, Exception reason, Log log)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = path + CorruptInfix + stamp;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = path + CorruptInfix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(path, aside);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences in '{path}' could not be read ({reason.Message}) nor moved aside ({ex.Message}); this run starts empty and saves nothing.");
            return null;
        }

        log.Error($"Preferences in '{path}' could not be read ({reason.Message}); kept as '{aside}', this run starts empty.");
        return path;
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private void Set(string key, PreferenceValue value)
    {
        if (values.TryGetValue(Checked(key), out var old) && old == value)
        {
            return;
        }

        values[key] = value;
        changed = true;
    }
}
