using BenchmarkDotNet.Attributes;
using RingShot.Engine.Hosting;
using RingShot.Launch;

namespace RingShot.Bench;

/// <summary>The autoplay finger's own cost: its look before a frame, without the frame.</summary>
[MemoryDiagnoser]
public class FingerLookBenchmarks
{
    private readonly AutoplayFinger finger = new();
    private HeadlessHost? host;

    [Params(1, 30, 60)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup() => host = GameStage.Start(Level, Scenario.Turning);

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    /// <summary>One decision at a stop with the tower turning; a press it makes it takes back at once, so every call looks afresh.</summary>
    [Benchmark]
    public void Look()
    {
        var world = host!.World;
        finger.Feed(world);
        if (world.Input.PointerHeld)
        {
            finger.Feed(world);
        }
    }

}
