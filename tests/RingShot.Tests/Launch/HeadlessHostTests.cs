/*
 * Checks what HeadlessHost does with its data folder, the objects it owns and its frame count.
 * Each test builds a host with a setup callback, and two of them look at the disk after the using
 * block has disposed the host.
 */
using RingShot.Engine.Hosting;
using RingShot.Tests.Support;

namespace RingShot.Tests.Launch;

public sealed class HeadlessHostTests
{
    [Fact]
    public void A_host_without_a_given_folder_works_in_a_temporary_one_and_deletes_it_with_what_it_owns()
    {
        var resource = new Disposal();
        string folder;
        // The block ends before the last two asserts because disposing the host is what deletes
        // the folder and disposes the resource.
        using (var host = new HeadlessHost((_, _) => { }))
        {
            folder = host.DataDirectory;
            host.Own(resource);
            host.World.Services.Preferences.SetInt("Money", 3);
            host.Step();

            Assert.True(File.Exists(Path.Combine(folder, "prefs.json")));
            Assert.StartsWith(Path.GetTempPath(), folder, StringComparison.Ordinal);
        }

        Assert.False(Directory.Exists(folder));
        Assert.True(resource.Disposed);
    }

    [Fact]
    public void A_given_folder_is_kept_with_the_preferences_saved_at_the_end()
    {
        using var folder = new TempFolder();
        using (var host = new HeadlessHost((_, _) => { }, dataDirectory: folder.Path))
        {
            host.World.Services.Preferences.SetInt("Money", 3);
        }

        Assert.Contains("prefs.json", folder.FileNames());
    }

    [Fact]
    public void Run_stops_at_the_frame_count_or_when_the_game_quits()
    {
        using var host = new HeadlessHost((_, _) => { });

        Assert.Equal(5, host.Run(5));
        host.World.Services.Quit();
        // After Quit no further frame runs, so the count stays at 5 instead of reaching 10.
        Assert.Equal(0, host.Run(5));
        Assert.Equal(5L, host.World.Time.FrameCount);
    }

    [Fact]
    public void The_setup_runs_before_the_preferences_open_so_its_log_sink_hears_of_a_damaged_file()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), "{ not json");
        var heard = new List<string>();

        // The sink is added in the setup callback since one added after the constructor returned
        // would miss the message.
        using var host = new HeadlessHost((world, _) => world.Log.AddSink(e => heard.Add(e.Message)), dataDirectory: folder.Path);

        Assert.NotEmpty(heard);
    }

    private sealed class Disposal : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }
}
