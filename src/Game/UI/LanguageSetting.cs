using RingShot.Engine.Core;
using RingShot.Save;

namespace RingShot.UI;

/// <summary>
/// The language the player picked, kept in the preferences under "Language" (0 the system's, 1 English, 2 Russian).
/// A pick other than the system's stands in for the device language the texts read; the system's own is remembered
/// so that "System" brings it back. A pick made while the game runs writes every text shown again at once.
/// </summary>
public static class LanguageSetting
{
    public const string Key = "Language";

    public const int Count = 3;

    // The device language as it was before a pick replaced it; null while none has.
    private static readonly RunLocal<string?> SystemLanguage = new(null);

    public static LanguageChoice Current => SaveManager.GetKey(Key, 0) is var n and >= 0 and < Count ? (LanguageChoice)n : LanguageChoice.System;

    /// <summary>The device's own language, the one "System" speaks.</summary>
    public static string SystemOf(World world) => SystemLanguage.Value ?? world.Services.Language;

    /// <summary>Makes the texts read in the stored pick; the system's leaves the device language as it is.</summary>
    public static void Apply(World world)
    {
        var services = world.Services;
        switch (Current)
        {
            case LanguageChoice.English:
                SystemLanguage.Value ??= services.Language;
                services.Language = "en";
                break;
            case LanguageChoice.Russian:
                SystemLanguage.Value ??= services.Language;
                services.Language = "ru";
                break;
            default:
                if (SystemLanguage.Value is { } system)
                {
                    services.Language = system;
                    SystemLanguage.Value = null;
                }

                break;
        }
    }

    /// <summary>Stores the pick, applies it and writes every text shown (or kept switched off) again.</summary>
    public static void Set(World world, LanguageChoice choice)
    {
        SaveManager.SetKey(Key, (int)choice);
        Apply(world);
        var followers = new List<ILanguageFollower>();
        foreach (var root in world.Roots)
        {
            root.GetComponentsInChildren(followers, includeInactive: true);
        }

        foreach (var follower in followers)
        {
            if (follower is Component { IsStarted: true, IsAlive: true })
            {
                follower.LanguageChanged();
            }
        }
    }
}
