using RingShot.Engine.Core;
using RingShot.Engine.Hosting;

namespace RingShot.Tests.Contract;

/// <summary>A headless host with tiny test scenes and a call log; the scene-loaded notification is logged as "loaded NAME".</summary>
internal sealed class EngineFixture : IDisposable
{
    private readonly HeadlessHost host;

    public EngineFixture(params (string Name, Func<SceneObject[]> Recipe)[] scenes)
    {
        host = new HeadlessHost((world, _) =>
        {
            world.AddSystem(Calls);
            world.Scenes.Loaded += name => Calls.Add($"loaded {name}");
            foreach (var (name, recipe) in scenes)
            {
                world.Scenes.Register(name, _ => recipe());
            }
        });
    }

    public CallLog Calls { get; } = new();

    public World World => host.World;

    /// <summary>An inert object with a probe, holding the given children.</summary>
    public static SceneObject Probed(string name, params SceneObject[] children)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Probe>();
        foreach (var child in children)
        {
            child.SetParent(obj, keepWorldPose: false);
        }

        return obj;
    }

    public void Load(string scene) => host.Load(scene);

    public void Step(int frames = 1, float dt = HeadlessHost.DefaultStep) => host.Step(frames, dt);

    /// <summary>Asserts the calls made since the last check, in order.</summary>
    public void Expect(params string[] calls) => Assert.Equal(calls, Calls.Take());

    /// <summary>The first loaded object with the name, at any depth.</summary>
    public SceneObject Find(string name) =>
        World.Roots.Select(r => r.Find(name)).FirstOrDefault(o => o is not null) ??
        throw new InvalidOperationException($"No object named '{name}'.");

    public Probe Probe(string name) => Find(name).RequireComponent<Probe>();

    public void Dispose() => host.Dispose();
}
