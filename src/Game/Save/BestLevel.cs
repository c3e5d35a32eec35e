namespace RingShot.Save;

/// <summary>The highest level reached, kept in the preferences under "BestLevel"; 0 until a level is reached.</summary>
public static class BestLevel
{
    public const string Key = "BestLevel";

    public static int Get() => SaveManager.GetKey(Key, 0);

    /// <summary>Stores <paramref name="level"/> when it is above the best so far.</summary>
    public static void Keep(int level)
    {
        if (level > Get())
        {
            SaveManager.SetKey(Key, level);
        }
    }
}
