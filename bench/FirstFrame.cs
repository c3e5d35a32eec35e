using System.Diagnostics;
using System.Globalization;
using RingShot.Content;
using RingShot.Desktop;
using RingShot.Engine.Core;

namespace RingShot.Bench;

/// <summary>
/// Process time and wall time from opening the window to the first presented frame of the game scene, as the
/// game's own windowed start does it (content registered, window opened, scene loaded, one frame run and drawn).
/// Meaningful only as the first thing a fresh process does: its figures include the code compiled on the way.
/// </summary>
public static class FirstFrame
{
    public static int Run(TextWriter output)
    {
        var world = new World(1);
        ContentSetup.Register(world);
        world.Services.UseDataDirectory(Directory.CreateTempSubdirectory("ringshot-bench-").FullName);
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        using var host = new DesktopHost(world);
        host.PauseWhenInactive = false;
        world.LoadScene(GameScene.Name);
        host.RunFrame();
        var wall = clock.Elapsed;
        process.Refresh();
        var used = process.TotalProcessorTime - cpu;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window to first drawn frame: {used.TotalSeconds:F3} s process time, {wall.TotalSeconds:F3} s wall"));
        world.Shutdown();
        Directory.Delete(world.Services.DataDirectory!, recursive: true);
        return 0;
    }
}
