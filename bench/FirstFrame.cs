using System.Diagnostics;
using System.Globalization;
using RingShot.Content;
using RingShot.Desktop;
using RingShot.Engine.Core;

namespace RingShot.Bench;

/// <summary>
/// Time from the start of the process to the first presented frame of the game scene, started as the game's own
/// windowed start does it: content registered, the preferences read and the scene built on a worker while the
/// window opens, then one frame run and drawn. Prints wall time and processor time (all threads) since the process
/// started, and the same since the window began to open. Meaningful only as the first thing a fresh process does:
/// its figures include the runtime's start and the code compiled on the way. With <c>--runs N</c> it starts itself
/// N times afresh and prints each run and the medians.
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

        if (args.Count > 0)
        {
            output.WriteLine("usage: first-frame [--runs N]");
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
            host.RunFrame();
            var wall = Since(process);
            process.Refresh();
            var cpu = process.TotalProcessorTime;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Marker} {wall.TotalSeconds:F3} s wall, {cpu.TotalSeconds:F3} s processor since the process started; {(wall - openingWall).TotalSeconds:F3} s wall, {(cpu - openingCpu).TotalSeconds:F3} s processor since the window began to open"));
            world.Shutdown();
        }

        Directory.Delete(folder, recursive: true);
        return 0;
    }

    private static TimeSpan Since(Process process) => DateTime.UtcNow - process.StartTime.ToUniversalTime();

    private static int RunAfresh(int runs, TextWriter output)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The bench's own executable is not known.");
        string[] prefix = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(FirstFrame).Assembly.Location] : [];
        var figures = new List<double[]>();
        for (var i = 0; i < runs; i++)
        {
            var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in prefix.Append("first-frame"))
            {
                start.ArgumentList.Add(arg);
            }

            using var child = Process.Start(start)!;
            _ = child.StandardError.ReadToEndAsync();
            var line = child.StandardOutput.ReadToEnd().Split('\n').FirstOrDefault(l => l.StartsWith(Marker, StringComparison.Ordinal));
            child.WaitForExit();
            if (line is null)
            {
                output.WriteLine($"run {i + 1} printed no figures (exit status {child.ExitCode})");
                return 1;
            }

            output.WriteLine(line);
            figures.Add([.. line.Split(' ').Select(w => double.TryParse(w, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : double.NaN).Where(v => !double.IsNaN(v))]);
        }

        var medians = Enumerable.Range(0, figures[0].Length).Select(k => Statistics.Median(figures.Select(f => f[k]))).ToArray();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median of {runs}: {medians[0]:F3} s wall, {medians[1]:F3} s processor since the process started; {medians[2]:F3} s wall, {medians[3]:F3} s processor since the window began to open"));
        return 0;
    }
}
