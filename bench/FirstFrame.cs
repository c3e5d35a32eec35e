using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RingShot.Content;
using RingShot.Desktop;
using RingShot.Engine.Core;
using RingShot.Engine.Rendering;

namespace RingShot.Bench;

/// <summary>
/// Time from the start of the process to the first presented frame of the game scene, started as the game's own
/// windowed start does it: content registered, the preferences read and the scene built on a worker while the
/// window opens, then one frame run and drawn. Prints wall time and processor time (all threads) from the start of the
/// process to the moment that frame has been presented, and the same from the moment the window began to open.
/// Meaningful only as the first thing a fresh process does: its figures include the runtime's start and the code
/// compiled on the way.
/// <para><c>--bare</c> times a bare Raylib-cs start instead, the yardstick: a window of the same size opened with
/// raylib's defaults, cleared and presented once. With <c>--runs N</c> it starts itself 2N times afresh, the game
/// and the bare start in turn, and prints each run, the medians and the median of the pairs' ratios.</para>
/// </summary>
public static class FirstFrame
{
    private const string Marker = "first frame:";

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        if (args is ["--runs", var text] && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var runs) && runs >= 1)
        {
            return RunAfresh(runs, output);
        }

        if (args is ["--bare"])
        {
            return Bare(output);
        }

        if (args.Count > 0)
        {
            output.WriteLine("usage: first-frame [--runs N | --bare]");
            return 2;
        }

        var process = Process.GetCurrentProcess();
        var world = new World(1);
        ContentSetup.Register(world);
        var folder = Directory.CreateTempSubdirectory("ringshot-bench-").FullName;
        var openingCpu = process.TotalProcessorTime;
        var openingWall = Since(process);
        var start = WorkAside.Start(() =>
        {
            world.Services.UseDataDirectory(folder);
            world.LoadScene(GameScene.Name);
        });
        using (var host = new DesktopHost(world, whileOpening: start))
        {
            start.Finish();
            host.PauseWhenInactive = false;
            var stamp = new Stamping(host.Drawer, () => Report(output, process, openingWall, openingCpu));
            world.Drawer = stamp;
            host.RunFrame();
            world.Shutdown();
        }

        Directory.Delete(folder, recursive: true);
        return 0;
    }

    /// <summary>The yardstick: what any Raylib-cs program pays for its first frame in a window of the game's size.</summary>
    private static int Bare(TextWriter output)
    {
        var process = Process.GetCurrentProcess();
        var openingCpu = process.TotalProcessorTime;
        var openingWall = Since(process);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Defaults.ScreenWidth, Defaults.ScreenHeight, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Report(output, process, openingWall, openingCpu);
        Raylib.CloseWindow();
        return 0;
    }

    private static void Report(TextWriter output, Process process, TimeSpan openingWall, TimeSpan openingCpu)
    {
        var wall = Since(process);
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Marker} {wall.TotalSeconds:F3} s wall, {cpu.TotalSeconds:F3} s processor since the process started; {(wall - openingWall).TotalSeconds:F3} s wall, {(cpu - openingCpu).TotalSeconds:F3} s processor since the window began to open"));
    }

    /// <summary>Reports the moment the first frame has been presented: what the world does after it is no part of the start.</summary>
    private sealed class Stamping(IFrameDrawer drawer, Action presented) : IFrameDrawer
    {
        private Action? first = presented;

        public void DrawScene(World world) => drawer.DrawScene(world);

        public void FinishFrame(World world)
        {
            drawer.FinishFrame(world);
            first?.Invoke();
            first = null;
        }
    }

    private static TimeSpan Since(Process process) => DateTime.UtcNow - process.StartTime.ToUniversalTime();

    private static int RunAfresh(int runs, TextWriter output)
    {
        var game = new List<double[]>();
        var bare = new List<double[]>();
        for (var i = 0; i < runs; i++)
        {
            if (Child("first-frame", output) is not { } gameRun || Child("first-frame --bare", output) is not { } bareRun)
            {
                return 1;
            }

            output.WriteLine($"game {Line(gameRun)}; bare {Line(bareRun)}");
            game.Add(gameRun);
            bare.Add(bareRun);
        }

        var ratios = Enumerable.Range(0, 4).Select(k => Statistics.Median(game.Zip(bare, (g, b) => g[k] / b[k]))).ToArray();
        output.WriteLine($"median of {runs}, game: {Line(Medians(game))}");
        output.WriteLine($"median of {runs}, bare: {Line(Medians(bare))}");
        output.WriteLine($"median of the pairs' ratios, game/bare: {Line(ratios, "")}");
        return 0;
    }

    private static double[] Medians(List<double[]> runs) =>
        [.. Enumerable.Range(0, runs[0].Length).Select(k => Statistics.Median(runs.Select(f => f[k])))];

    private static string Line(double[] f, string unit = " s") => string.Create(CultureInfo.InvariantCulture,
        $"{f[0]:F3}{unit} wall, {f[1]:F3}{unit} processor since the process started; {f[2]:F3}{unit} wall, {f[3]:F3}{unit} processor since the window began to open");

    /// <summary>Runs the bench afresh with <paramref name="command"/>; its four figures, or null (said) when it printed none.</summary>
    private static double[]? Child(string command, TextWriter output)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The bench's own executable is not known.");
        string[] prefix = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(FirstFrame).Assembly.Location] : [];
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in prefix.Concat(command.Split(' ')))
        {
            start.ArgumentList.Add(arg);
        }

        using var child = Process.Start(start)!;
        _ = child.StandardError.ReadToEndAsync();
        var line = child.StandardOutput.ReadToEnd().Split('\n').FirstOrDefault(l => l.StartsWith(Marker, StringComparison.Ordinal));
        child.WaitForExit();
        if (line is null)
        {
            output.WriteLine($"'{command}' printed no figures (exit status {child.ExitCode})");
            return null;
        }

        return [.. line.Split(' ').Select(w => double.TryParse(w, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : double.NaN).Where(v => !double.IsNaN(v))];
    }
}
