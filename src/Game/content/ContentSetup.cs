using RingShot.Engine.Core;

namespace RingShot.Content;

/// <summary>Registers the game's scenes by name on a new world.</summary>
public static class ContentSetup
{
    public const string DefaultScene = GameScene.Name;

    public static readonly IReadOnlyList<string> SceneNames = [GameScene.Name, PlaceholderScene.Name];

    /// <param name="startLevel">The level the game scene starts at, at every load.</param>
    public static void Register(World world, int startLevel = 1)
    {
        var assets = new Lazy<GameAssets>(() => new GameAssets());
        world.Scenes.Register(PlaceholderScene.Name, PlaceholderScene.Build);
        world.Scenes.Register(GameScene.Name, _ => GameScene.Build(assets.Value, startLevel));
    }
}
