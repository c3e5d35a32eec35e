using RingShot.Engine.Core;

namespace RingShot.Content;

/// <summary>Registers the game's scenes by name on a new world.</summary>
public static class ContentSetup
{
    public const string DefaultScene = PlaceholderScene.Name;

    public static void Register(World world) => world.Scenes.Register(PlaceholderScene.Name, PlaceholderScene.Build);
}
