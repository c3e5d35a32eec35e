using RingShot.Content;
using RingShot.Engine.Ads;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;

namespace RingShot.Tests.Support;

/// <summary>Headless hosts whose advertising network is a scripted fake, connected before the first scene starts.</summary>
public static class AdsHost
{
    /// <summary>A small scene built by the test; <paramref name="banner"/> serves the banner when given, else the same fake does.</summary>
    public static HeadlessHost Start(ScriptedAdNetwork network, Func<IReadOnlyList<SceneObject>> build, ScriptedAdNetwork? banner = null)
    {
        var host = new HeadlessHost((world, _) =>
        {
            world.Scenes.Register(FixtureHost.Scene, _ => build());
            Connect(world, network, banner);
        });
        host.Load(FixtureHost.Scene);
        return host;
    }

    /// <summary>The real game scene.</summary>
    public static HeadlessHost Game(ScriptedAdNetwork network, int seed = 1)
    {
        var host = new HeadlessHost((world, _) =>
        {
            ContentSetup.Register(world);
            Connect(world, network, null);
        }, seed);
        host.Load(GameScene.Name);
        return host;
    }

    /// <summary>Reloads the active scene as the game does: asked for in a frame, carried out at its end.</summary>
    public static void Reload(this HeadlessHost host)
    {
        host.World.Scenes.Load(host.World.Scenes.ActiveName);
        host.Step();
    }

    private static void Connect(World world, ScriptedAdNetwork network, ScriptedAdNetwork? banner)
    {
        world.Services.AdPlacements = network;
        world.Services.AdBanner = banner ?? network;
    }
}
