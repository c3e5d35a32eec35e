using RingShot.Engine.Core;

namespace RingShot.Content;

/// <summary>
/// What the scene recipes of one world share: the world, what the run's scenes are built with, and the assets, made
/// once when first needed (or handed over, for a world that plays for show with assets kept for it).
/// </summary>
public sealed class SceneSetting(World world, RunContent content, GameAssets? assets = null)
{
    private readonly Lazy<GameAssets> assets = assets is null ? new(() => new GameAssets()) : new(assets);

    public World World { get; } = world;

    public RunContent Content { get; } = content;

    /// <summary>The level the game scene starts at, at every load.</summary>
    public int StartLevel => Content.StartLevel;

    /// <summary>Every scene carries the frame-time read-out.</summary>
    public bool ShowFps => Content.ShowFps;

    /// <summary>The command line gave the language for the run: it stands over the one the player picked.</summary>
    public bool LanguageGiven => Content.LanguageGiven;

    public GameAssets Assets => assets.Value;
}
