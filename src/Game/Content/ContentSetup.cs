using RingShot.Engine.Core;
using RingShot.Replays;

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
    public static void Register(World world, int startLevel = 1, bool showFps = false, bool languageGiven = false) =>
        Register(world, new RunContent(startLevel, showFps, languageGiven));

    /// <summary>Registers the scenes built as <paramref name="content"/> says, and the adverts' debug panel when it asks for it.</summary>
    /// <param name="assets">Assets to build with; null makes the world's own when first needed.</param>
    public static void Register(World world, RunContent content, GameAssets? assets = null)
    {
        var setting = new SceneSetting(world, content, assets);
        foreach (var scene in Scenes)
        {
            world.Scenes.Register(scene.Name, _ =>
            {
                // A recorder of the run learns of the new scene before anything of it is built or draws a number.
                world.GetSystem<ReplayRecorder>()?.SceneBuilding(scene.Name);
                return scene.Build(setting);
            });
        }

        if (content.DebugAds)
        {
            TestPanel.Attach(world);
        }
    }
}
