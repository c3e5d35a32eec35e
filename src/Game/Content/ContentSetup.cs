using RingShot.Engine.Core;

namespace RingShot.Content;

/// <summary>The game's scenes, one list read by the command line and by the world's registry.</summary>
public static class ContentSetup
{
    public const string DefaultScene = MenuScene.Name;

    public static readonly IReadOnlyList<SceneEntry> Scenes =
    [
        new(MenuScene.Name, MenuScene.Build),
        new(GameScene.Name, GameScene.Build),
        new(PlaceholderScene.Name, _ => PlaceholderScene.Build()),
    ];

    public static IEnumerable<string> SceneNames => Scenes.Select(s => s.Name);

    /// <param name="startLevel">The level the game scene starts at, at every load.</param>
    /// <param name="showFps">The menu and the game scene show the frame-time read-out.</param>
    /// <param name="languageGiven">The command line gave the language, which then stands over the player's pick.</param>
    public static void Register(World world, int startLevel = 1, bool showFps = false, bool languageGiven = false)
    {
        var setting = new SceneSetting(world, startLevel, showFps, languageGiven);
        foreach (var scene in Scenes)
        {
            world.Scenes.Register(scene.Name, _ => scene.Build(setting));
        }
    }
}
