using System.Numerics;
using BenchmarkDotNet.Attributes;
using RingShot.Engine.Hosting;
using RingShot.Engine.Physics;
using RingShot.Engine.Rendering;

namespace RingShot.Bench;

/// <summary>
/// A level 60 frame with the tower and walls turning, as it is and with nine times its objects added as standing
/// scenery (each with a box collider and a renderer, like a retired road block): the frame should cost the same.
/// </summary>
[MemoryDiagnoser]
public class CrowdedSceneBenchmarks
{
    private HeadlessHost? host;

    /// <summary>How many times the scene's own object count there are after the scenery is added.</summary>
    [Params(1, 10)]
    public int Crowd { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = GameStage.Start(60, Scenario.Turning);
        var world = host.World;
        var extra = GameStage.CountObjects(world) * (Crowd - 1);
        var yard = world.CreateObject("Scenery");
        yard.Position = new Vector3(0f, 0f, -500f);
        var mesh = MeshFactory.Box(Vector3.One);
        var material = new Material("Scenery", new Engine.Mathematics.ColorF(0.5f, 0.5f, 0.5f, 1f));
        for (var i = 0; i < extra; i++)
        {
            var piece = yard.CreateChild("Piece", new Vector3((i % 100) * 2f, 0f, (i / 100) * -2f));
            piece.AddComponent<BoxCollider>();
            piece.AddComponent<MeshHolder>().Mesh = mesh;
            piece.AddComponent<Renderer>().Material = material;
        }

        host.Step(60);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void Frame() => host!.World.Frame(HeadlessHost.DefaultStep);
}
