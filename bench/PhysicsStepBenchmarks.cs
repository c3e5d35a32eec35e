using System.Numerics;
using BenchmarkDotNet.Attributes;
using RingShot.Engine.Core;
using RingShot.Engine.Physics;

namespace RingShot.Bench;

/// <summary>
/// One physics step (a frame of 0.02 s) of a world with <see cref="Colliders"/> standing boxes, a turning ring of
/// eight sectors and one ball flying back and forth through it.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private World? world;
    private SceneObject? ring;
    private SceneObject? ball;
    private float phase;

    [Params(10, 100, 1000)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new World(1);
        for (var i = 0; i < Colliders; i++)
        {
            var box = world.CreateObject("Box");
            box.Position = new Vector3((i % 32) * 3f, 0f, 10f + ((i / 32) * 3f));
            box.AddComponent<BoxCollider>();
        }

        ring = world.CreateObject("Ring");
        for (var i = 0; i < 8; i++)
        {
            var sector = ring.CreateChild("Sector").AddComponent<RingSectorCollider>();
            sector.StartDegrees = i * 45f;
            sector.SpanDegrees = 40f;
        }

        ball = world.CreateObject("Ball");
        ball.AddComponent<SphereCollider>().Radius = 0.1f;
        ball.AddComponent<Body>();
        world.Frame(0.02f);
    }

    [Benchmark]
    public void Step()
    {
        phase += 0.05f;
        ring!.RotateAboutUp(2f);
        ball!.Position = new Vector3(MathF.Sin(phase) * 3f, 0f, 0f);
        world!.Frame(0.02f);
    }
}
