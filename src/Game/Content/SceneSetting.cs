using RingShot.Engine.Core;

namespace RingShot.Content;

/// <summary>
/// What the scene recipes of one world share: the world, the start level, whether the frame read-out shows, whether
/// the command line gave the language, and the assets, made once when first needed.
/// </summary>
public sealed class SceneSetting(World world, int startLevel, bool showFps = false, bool languageGiven = false)
{
    private readonly Lazy<GameAssets> assets = new(() => new GameAssets());

    public World World { get; } = world;

    /// <summary>The level the game scene starts at, at every load.</summary>
    public int StartLevel { get; } = startLevel;

    /// <summary>Every scene carries the frame-time read-out.</summary>
    public bool ShowFps { get; } = showFps;

    /// <summary>The command line gave the language for the run: it stands over the one the player picked.</summary>
    public bool LanguageGiven { get; } = languageGiven;

    public GameAssets Assets => assets.Value;
}
