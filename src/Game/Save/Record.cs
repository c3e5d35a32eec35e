namespace RingShot.Save;

/// <summary>A best kept in the preferences under its own key: 0 until one is set, and only ever raised.</summary>
public sealed class Record(string key)
{
    public string Key { get; } = key;

    public int Get() => SaveManager.GetKey(Key, 0);

    /// <summary>Stores <paramref name="value"/> when it is above the best so far.</summary>
    /// <returns>Whether it was.</returns>
    public bool Keep(int value)
    {
        if (value <= Get())
        {
            return false;
        }

        SaveManager.SetKey(Key, value);
        return true;
    }
}
