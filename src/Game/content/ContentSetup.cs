using RingShot.Engine.Core;

namespace RingShot.Content;

/// <summary>The game's scenes, one list read by the command line and by the world's registry.</summary>
public static class ContentSetup
{
    public const string DefaultScene = GameScene.Name;

    public static readonly IReadOnlyList<SceneEntry> Scenes =
    [
        new(GameScene.Name, s => GameScene.Build(s.Assets, s.StartLevel)),
        new(PlaceholderScene.Name, s => PlaceholderScene.Build(s.World)),
    ];

    public static IEnumerable<string> SceneNames => Scenes.Select(s => s.Name);

    /// <param name="startLevel">The level the game scene starts at, at every load.</param>
    public static void Register(World world, int startLevel = 1)
    {
        var setting = new SceneSetting(world, startLevel);
        foreach (var scene in Scenes)
        {
            world.Scenes.Register(scene.Name, _ => scene.Build(setting));
        }
    }
}
