using System.Diagnostics;
using System.Globalization;
using RingShot.Desktop;
using RingShot.Engine.Core;

namespace RingShot.Bench;

/// <summary>
/// A drawn frame of the game (scene and interface) against <see cref="NaiveDrawLoop"/> on the same level 45 stop in
/// a 540 × 960 window, in alternating rounds of frames, so both see the same machine at the same moment. The world
/// is stepped between rounds, untimed. Prints each side's median per frame, the median of the round ratios and the
/// bytes the game's frames allocate.
/// With <c>--screenshot FILE</c> it only saves the game's first frame of that stop, for comparing pictures.
/// </summary>
public static class DrawComparison
{
    private const int Rounds = 40;
    private const int FramesPerRound = 30;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var level = BenchArgs.Option(args, "--level") is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : 45;
        using var stage = GameStage.Start(level, Scenario.Turning);
        var world = stage.World;
        using var window = new DesktopHost(world, Defaults.ScreenWidth, Defaults.ScreenHeight, "RingShot bench");
        if (BenchArgs.Option(args, "--screenshot") is { } path)
        {
            window.Drawer.SaveScreenshot(path, 1);
            window.Drawer.DrawScene(world);
            window.Drawer.FinishFrame(world);
            output.WriteLine($"level {level}: {window.Drawer.LastScreenshot ?? "no screenshot saved"}");
            return window.Drawer.LastScreenshot is null ? 1 : 0;
        }

        using var naive = new NaiveDrawLoop();
        var game = new List<double>();
        var plain = new List<double>();
        var ratios = new List<double>();
        var bare = new List<double>();
        var allocated = 0L;
        for (var round = -2; round < Rounds; round++)
        {
            world.Drawer = null;
            stage.Step(5);
            world.Drawer = window.Drawer;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < FramesPerRound; i++)
            {
                window.Drawer.DrawScene(world);
                window.Drawer.FinishFrame(world);
            }

            var gameFrame = clock.Elapsed.TotalMicroseconds / FramesPerRound;
            var gameBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            clock.Restart();
            for (var i = 0; i < FramesPerRound; i++)
            {
                naive.Draw(world);
            }

            var naiveFrame = clock.Elapsed.TotalMicroseconds / FramesPerRound;
            clock.Restart();
            for (var i = 0; i < FramesPerRound; i++)
            {
                Raylib_cs.Raylib.BeginDrawing();
                Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
                Raylib_cs.Raylib.EndDrawing();
            }

            var bareFrame = clock.Elapsed.TotalMicroseconds / FramesPerRound;
            if (round >= 0)
            {
                allocated += gameBytes;
                bare.Add(bareFrame);
                game.Add(gameFrame);
                plain.Add(naiveFrame);
                ratios.Add(gameFrame / naiveFrame);
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}, {world.Rendering.Renderers.Count} renderers, {Rounds} rounds of {FramesPerRound} frames: game {Statistics.Median(game):F0} µs/frame, naive {Statistics.Median(plain):F0} µs/frame, game/naive {Statistics.Median(ratios):F2} (min {ratios.Min():F2}, max {ratios.Max():F2}); a cleared frame alone {Statistics.Median(bare):F0} µs; the game's frames allocate {allocated / (double)(Rounds * FramesPerRound):F1} bytes each"));
        return 0;
    }
}
