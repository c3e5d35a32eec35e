using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Core;
using RingShot.Engine.Preferences;

namespace RingShot.Replays;

/// <summary>
/// A world that plays the game for show only (a replay of a loss, the menu's play behind it): the game's scenes built
/// to keep no records, the player's preferences copied into memory (never saved: it has no data folder), no advertising
/// network unless one is given and no sound output. Nothing of it reaches the real game.
/// </summary>
public static class ShowWorld
{
    /// <summary>Makes the world; it is the current one afterwards, and nothing of it is built yet.</summary>
    public static World Create(int seed, RunContent content, IReadOnlyDictionary<string, PreferenceValue> preferences, string language, Vector2 screenSize)
    {
        var world = new World(seed);
        ContentSetup.Register(world, content with { DebugAds = false, ForShow = true });
        world.Services.Language = language;
        var copy = world.Services.Preferences;
        foreach (var (key, value) in preferences)
        {
            copy.Set(key, value);
        }

        world.ScreenSize = screenSize;
        return world;
    }
}
