using System.Globalization;
using RingShot.Engine.Core;
using RingShot.Engine.Preferences;

namespace RingShot.Save;

/// <summary>
/// The game's keys in the preferences, all under the project prefix. The first store created keeps its object
/// for the whole run; a store created after it removes itself.
/// </summary>
public sealed class SaveManager : Singleton<SaveManager>
{
    private const string KeyCreated = "Ключ создан";
    private const string KeyDeleted = "Ключ удалён";
    private const string NoSuchKey = "Такого ключа не существует";

    private static readonly RunLocal<bool> isDeleteObject = new(false);

    public TypeOfKey enKeyType = TypeOfKey.INTEGER;
    public bool isBanSave;
    public string nameProject = "";
    public string key = "";
    public string value = "";

    // The stored names of keys asked for again and again (the shop asks for its items at every physics step, the
    // records and options are read while frames run), made once rather than joined afresh at every question.
    private readonly Dictionary<string, string> storedNames = [];
    private string storedNamesFor = "";

    public enum TypeOfKey
    {
        INTEGER = 0,
        FLOAT = 1,
        STRING = 2,
    }

    private static PreferenceStore Store => Instance.World.Services.Preferences;

    public static string GetKeyProject() => Instance.nameProject;

    public static bool HasKey(string _key) => Store.HasKey(Instance.StoredName(_key));

    public static int GetKey(string _key, int _defaultValue) => Store.GetInt(Instance.StoredName(_key), _defaultValue);

    public static float GetKey(string _key, float _defaultValue) => Store.GetFloat(GetKeyProject() + _key, _defaultValue);

    public static string GetKey(string _key, string _defaultValue) => Store.GetString(GetKeyProject() + _key, _defaultValue);

    public static void SetKey<T>(string _key, T _value)
    {
        if (Instance.isBanSave)
        {
            return;
        }

        Put(Store, GetKeyProject() + _key, _value);
    }

    public static void DeleteKey(string _key) => Store.DeleteKey(GetKeyProject() + _key);

    public void EditorAddKey<T>(string _key, T _value)
    {
        if (Put(World.Services.Preferences, nameProject + _key, _value))
        {
            World.Log.Info(KeyCreated);
        }
    }

    public void EditorGetKey<T>(string _key)
    {
        var store = World.Services.Preferences;
        var stored = nameProject + _key;
        if (!store.HasKey(stored))
        {
            World.Log.Info(NoSuchKey);
            return;
        }

        string? text = null;
        if (typeof(T) == typeof(int))
        {
            text = store.GetInt(stored, 0).ToString(CultureInfo.InvariantCulture);
        }
        else if (typeof(T) == typeof(float))
        {
            text = store.GetFloat(stored, 0f).ToString(CultureInfo.InvariantCulture);
        }
        else if (typeof(T) == typeof(string))
        {
            text = store.GetString(stored, "");
        }

        if (text is not null)
        {
            World.Log.Info(text);
        }
    }

    public void EditorDeleteKey(string _key)
    {
        var store = World.Services.Preferences;
        var stored = nameProject + _key;
        if (!store.HasKey(stored))
        {
            World.Log.Info(NoSuchKey);
            return;
        }

        store.DeleteKey(stored);
        World.Log.Info(KeyDeleted);
    }

    private string StoredName(string _key)
    {
        if (!ReferenceEquals(storedNamesFor, nameProject))
        {
            storedNames.Clear();
            storedNamesFor = nameProject;
        }

        if (!storedNames.TryGetValue(_key, out var stored))
        {
            stored = nameProject + _key;
            storedNames[_key] = stored;
        }

        return stored;
    }

    protected override void OnCreated()
    {
        if (!isDeleteObject.Value)
        {
            isDeleteObject.Value = true;
            Object.KeepAcrossLoads();
        }
        else
        {
            Object.Destroy();
        }
    }

    /// <summary>Stores the value by the type T (not by the value's run-time type); any other T stores nothing.</summary>
    /// <returns>Whether T was one of the three stored types.</returns>
    private static bool Put<T>(PreferenceStore store, string storedKey, T _value)
    {
        if (typeof(T) == typeof(int))
        {
            store.SetInt(storedKey, (int)(object)_value!);
        }
        else if (typeof(T) == typeof(float))
        {
            store.SetFloat(storedKey, (float)(object)_value!);
        }
        else if (typeof(T) == typeof(string))
        {
            store.SetString(storedKey, (string)(object)_value!);
        }
        else
        {
            return false;
        }

        return true;
    }
}
