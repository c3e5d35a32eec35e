namespace RingShot.Save;

/// <summary>The highest level reached, kept in the preferences under "BestLevel"; 0 until a level is reached.</summary>
public static class BestLevel
{
    public const string Key = "BestLevel";

    public static int Get() => Records.Level.Get();

    /// <summary>Stores <paramref name="level"/> when it is above the best so far.</summary>
    /// <returns>Whether it was.</returns>
    public static bool Keep(int level) => Records.Level.Keep(level);
}
