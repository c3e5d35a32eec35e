using RingShot.Content;
using RingShot.Engine.Hosting;

namespace RingShot.Tests.Support;

/// <summary>A headless host with the game's content registered, for play tests of the real scenes.</summary>
public static class GameHost
{
    public static HeadlessHost Start(int seed = 1, int startLevel = 1, string scene = GameScene.Name, string? dataDirectory = null)
    {
        var host = new HeadlessHost((world, _) => ContentSetup.Register(world, startLevel), seed, dataDirectory);
        host.Load(scene);
        return host;
    }
}
