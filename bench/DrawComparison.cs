using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RingShot.Desktop;
using RingShot.Desktop.Quality;

namespace RingShot.Bench;

/// <summary>
/// A drawn frame of the game (scene and interface) against <see cref="NaiveDrawLoop"/> on the same level 45 stop in
/// a window of <c>--size</c> (540 × 960), in alternating rounds of frames, so both see the same machine at the same
/// moment. The world is stepped between rounds, untimed. The game draws at <c>--quality</c> (auto: its governor is
/// told every frame's time, as the game's loop tells it) or at the fixed <c>--step N</c>. Prints each side's median
/// per frame, the median of the round ratios, the steps the game drew at and the bytes the game's frames allocate.
/// With <c>--screenshot FILE</c> it only saves the game's first frame of that stop, for comparing pictures.
/// </summary>
public static class DrawComparison
{
    private const int Rounds = 40;
    private const int FramesPerRound = 30;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var level = BenchArgs.Option(args, "--level") is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : 45;
        var (width, height) = BenchArgs.Size(args);
        var mode = BenchArgs.Quality(args, out var fixedStep);
        using var stage = GameStage.Start(level, Scenario.Turning);
        var world = stage.World;
        using var window = new DesktopHost(world, width, height, "RingShot bench");
        var drawer = window.Drawer;
        drawer.DrawsEveryFrame = true;
        var governor = new QualityGovernor(mode, SoftwareRenderer.Is(drawer.Renderer));
        drawer.Step = fixedStep is { } step ? QualityStep.Ladder[step] : governor.Step;
        if (BenchArgs.Option(args, "--screenshot") is { } path)
        {
            drawer.SaveScreenshot(path, 1);
            drawer.DrawScene(world);
            drawer.FinishFrame(world);
            output.WriteLine($"level {level}: {drawer.LastScreenshot ?? "no screenshot saved"}");
            return drawer.LastScreenshot is null ? 1 : 0;
        }

        using var naive = new NaiveDrawLoop();
        var budget = 1.0 / (Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is > 0 and var rate ? rate : 60);
        var game = new List<double>();
        var plain = new List<double>();
        var ratios = new List<double>();
        var bare = new List<double>();
        var steps = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var allocated = 0L;
        var frame = new Stopwatch();
        for (var round = -2; round < Rounds; round++)
        {
            world.Drawer = null;
            stage.Step(5);
            world.Drawer = drawer;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < FramesPerRound; i++)
            {
                frame.Restart();
                drawer.DrawScene(world);
                drawer.FinishFrame(world);
                if (fixedStep is null && governor.Record(Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency, frame.Elapsed.TotalSeconds, budget))
                {
                    drawer.Step = governor.Step;
                }
            }

            var gameFrame = clock.Elapsed.TotalMicroseconds / FramesPerRound;
            var gameBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            var shown = drawer.Step.ToString();
            clock.Restart();
            for (var i = 0; i < FramesPerRound; i++)
            {
                naive.Draw(world);
            }

            var naiveFrame = clock.Elapsed.TotalMicroseconds / FramesPerRound;
            clock.Restart();
            for (var i = 0; i < FramesPerRound; i++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.SkyBlue);
                Raylib.EndDrawing();
            }

            var bareFrame = clock.Elapsed.TotalMicroseconds / FramesPerRound;
            if (round >= 0)
            {
                allocated += gameBytes;
                bare.Add(bareFrame);
                game.Add(gameFrame);
                plain.Add(naiveFrame);
                ratios.Add(gameFrame / naiveFrame);
                steps[shown] = steps.GetValueOrDefault(shown) + 1;
            }
        }

        var drawnAt = string.Join("; ", steps.Select(s => $"{s.Key} in {s.Value} rounds"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}, {width}x{height}, {world.Rendering.Renderers.Count} renderers, {Rounds} rounds of {FramesPerRound} frames, renderer '{drawer.Renderer}', quality {(fixedStep is { } s ? $"step {s}" : mode.ToString().ToLowerInvariant())} ({drawnAt}): game {Statistics.Median(game):F0} µs/frame, naive 4x {Statistics.Median(plain):F0} µs/frame, game/naive {Statistics.Median(ratios):F2} (min {ratios.Min():F2}, max {ratios.Max():F2}); a cleared frame alone {Statistics.Median(bare):F0} µs; the game's frames allocate {allocated / (double)(Rounds * FramesPerRound):F1} bytes each"));
        return 0;
    }
}
