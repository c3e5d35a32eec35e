using RingShot.Content;
using RingShot.Engine.Hosting;

namespace RingShot.Tests.Support;

/// <summary>A headless host with the game's content registered, for play tests of the real scenes.</summary>
public static class GameHost
{
    public static HeadlessHost Start(int seed = 1, int startLevel = 1, string scene = GameScene.Name)
    {
        var host = new HeadlessHost((world, _) =>
        {
            var assets = new GameAssets();
            world.Scenes.Register(GameScene.Name, _ => GameScene.Build(assets, startLevel));
        }, seed);
        host.Load(scene);
        return host;
    }
}
