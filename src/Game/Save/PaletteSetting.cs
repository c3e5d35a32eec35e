namespace RingShot.Save;

/// <summary>The palette of the towers, kept in the preferences under "Palette" (0 the game's own themes until the player picks another).</summary>
public static class PaletteSetting
{
    public const string Key = "Palette";

    public const int Count = 3;

    /// <summary>The palette chosen; a stored number outside the palettes reads as the game's own.</summary>
    public static Palette Current => SaveManager.GetKey(Key, 0) is var n and >= 0 and < Count ? (Palette)n : Palette.Standard;

    public static void Set(Palette palette) => SaveManager.SetKey(Key, (int)palette);
}
