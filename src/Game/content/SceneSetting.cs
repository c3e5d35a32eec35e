using RingShot.Engine.Core;

namespace RingShot.Content;

/// <summary>What the scene recipes of one world share: the world, the start level and the assets, made once when first needed.</summary>
public sealed class SceneSetting(World world, int startLevel)
{
    private readonly Lazy<GameAssets> assets = new(() => new GameAssets());

    public World World { get; } = world;

    /// <summary>The level the game scene starts at, at every load.</summary>
    public int StartLevel { get; } = startLevel;

    public GameAssets Assets => assets.Value;
}
