/*
 * Registers the test's build function as a scene and loads it at once, so the host returned
 * already runs the scene and the caller only steps and disposes it.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;

namespace RingShot.Tests.Support;

/// <summary>A headless host running one small scene built by the test.</summary>
public static class FixtureHost
{
    public const string Scene = "Fixture";

    public static HeadlessHost Start(Func<IReadOnlyList<SceneObject>> build, int seed = 1)
    {
        var host = new HeadlessHost((world, _) => world.Scenes.Register(Scene, _ => build()), seed);
        host.Load(Scene);
        return host;
    }

    public static HeadlessHost Start(Func<SceneObject> build, int seed = 1) => Start(() => [build()], seed);
}
