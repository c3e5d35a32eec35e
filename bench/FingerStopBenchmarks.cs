using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using RingShot.Engine.Hosting;
using RingShot.Launch;

namespace RingShot.Bench;

/// <summary>A whole stop played by the autoplay finger: from the tank's arrival until the tower is cleared and the tank drives on.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 12, invocationCount: 1)]
public class FingerStopBenchmarks
{
    private HeadlessHost? host;

    /// <summary>Levels whose first stop the finger clears (from about level 20 on it misses within two minutes).</summary>
    [Params(1, 5, 10)]
    public int Level { get; set; }

    [IterationSetup]
    public void Setup()
    {
        host?.Dispose();
        host = GameStage.Start(Level);
        host.World.InputFeeder = new AutoplayFinger();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    /// <returns>The frames the stop took.</returns>
    [Benchmark]
    public int Stop() => host!.RunUntil("the finger clears the tower", () => !GameStage.AtStop(), maxFrames: 60 * 120);
}
