/*
 * Times one world frame and its allocations for each pairing of level and scenario, on a host that
 * setup starts once and cleanup disposes.
 */
using BenchmarkDotNet.Attributes;
using RingShot.Engine.Hosting;

namespace RingShot.Bench;

/// <summary>One headless frame of the real game scene at a stop.</summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmarks
{
    private HeadlessHost? host;

    [Params(1, 30, 60)]
    public int Level { get; set; }

    [Params(Scenario.Idle, Scenario.Turning, Scenario.Bullets)]
    public Scenario Scenario { get; set; }

    [GlobalSetup]
    public void Setup() => host = GameStage.Start(Level, Scenario);

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    /// <summary>
    /// Nothing resets the host between calls, so each frame continues from the state the previous
    /// one left.
    /// </summary>
    [Benchmark]
    public void Frame() => host!.World.Frame(HeadlessHost.DefaultStep);
}
