using System.Diagnostics;
using System.Globalization;
using RingShot.Content;
using RingShot.Engine.Hosting;
using RingShot.Launch;

namespace RingShot.Bench;

/// <summary>
/// Microseconds and bytes per frame of a whole headless run, as <c>--headless</c> plays it: a run of N frames and
/// one of 2N on fresh hosts, the difference divided by N, so loading and start-up cancel out. Each length is run
/// several times after a warm-up and its fastest run is taken, as the machine may be busy with other work.
/// </summary>
public static class WholeGameRun
{
    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var level = 1;
        var frames = 3600;
        var autoplay = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--level" when i + 1 < args.Count:
                    level = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--frames" when i + 1 < args.Count:
                    frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--autoplay":
                    autoplay = true;
                    break;
                default:
                    output.WriteLine("usage: frames [--level N] [--frames N] [--autoplay]");
                    return 2;
            }
        }

        Measure(level, frames, autoplay);
        var (shortTime, shortBytes) = Fastest(level, frames, autoplay);
        var (longTime, longBytes) = Fastest(level, 2 * frames, autoplay);
        var micros = (longTime - shortTime).TotalMicroseconds / frames;
        var bytes = (double)(longBytes - shortBytes) / frames;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}, {(autoplay ? "autoplay" : "no input")}, {frames} and {2 * frames} frames: {micros:F2} µs/frame, {bytes:F1} bytes/frame"));
        return 0;
    }

    private static (TimeSpan Time, long Bytes) Fastest(int level, int frames, bool autoplay)
    {
        const int Runs = 5;
        var best = Measure(level, frames, autoplay);
        for (var i = 1; i < Runs; i++)
        {
            var run = Measure(level, frames, autoplay);
            if (run.Time < best.Time)
            {
                best = run;
            }
        }

        return best;
    }

    private static (TimeSpan Time, long Bytes) Measure(int level, int frames, bool autoplay)
    {
        using var host = new HeadlessHost((world, _) =>
        {
            ContentSetup.Register(world, level);
            if (autoplay)
            {
                world.InputFeeder = new AutoplayFinger();
            }
        });
        var clock = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Load(GameScene.Name);
        host.Run(frames);
        return (clock.Elapsed, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
