using System.Diagnostics;
using RingShot.Engine.Preferences;
using RingShot.Engine.Services;
using RingShot.Launch;
using RingShot.Tests.Support;

namespace RingShot.Tests.Launch;

/// <summary>Two copies of the game on one data folder: the second does not start, so neither can overwrite the other's coins.</summary>
// It starts other programs: each begins as a copy of this process, with its open files and the locks on them.
[Collection(ProcessWide.Name)]
public sealed class SecondCopyTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private LaunchOptions Headless(int frames = 600) =>
        new() { Headless = true, Autoplay = true, Seed = 1, Frames = frames, DataDirectory = folder.Path };

    private static (int Exit, string Output, string Error) Run(LaunchOptions options)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var exit = GameLauncher.Run(options, output, error);
        return (exit, output.ToString(), error.ToString());
    }

    private void AssertRefusedWithoutTouchingTheFolder()
    {
        var before = Contents();

        var (exit, output, error) = Run(Headless());

        Assert.Equal(3, exit);
        Assert.Empty(output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("already running", line, StringComparison.Ordinal);
        Assert.Contains(folder.Path, line, StringComparison.Ordinal);
        Assert.Equal(before, Contents());
    }

    /// <summary>The folder's entries with the bytes of each file but the lock, which is not to be read while held.</summary>
    private List<(string Name, string? Bytes)> Contents() =>
        [.. Directory.EnumerateFileSystemEntries(folder.Path).Order(StringComparer.Ordinal)
            .Select(f => (Path.GetFileName(f), File.Exists(f) && Path.GetFileName(f) != DataFolderLock.FileName ? Convert.ToHexString(File.ReadAllBytes(f)) : null))];

    [Fact]
    public void A_second_start_on_a_folder_in_use_says_so_in_one_line_exits_3_and_changes_nothing()
    {
        var store = PreferenceStore.Open(folder.Path, new Engine.Core.Log());
        store.SetInt("RingShotMoney", 225);
        store.Save();
        using (DataFolderLock.TryTake(folder.Path))
        {
            AssertRefusedWithoutTouchingTheFolder();
        }

        var (exit, output, _) = Run(Headless());

        Assert.Equal(0, exit);
        Assert.StartsWith("level ", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_that_takes_no_lock_file_is_played_on_after_one_line_on_the_risk()
    {
        NamedPipe.Make(folder.File(DataFolderLock.FileName));

        var (exit, output, error) = Run(Headless());

        Assert.Equal(0, exit);
        Assert.StartsWith("level ", output, StringComparison.Ordinal);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches(@"^The data folder '.*' cannot be locked \(.*not a regular file.*\); a second copy of the game started on it could overwrite this one's progress\.\r?$", line);
    }

    [Fact]
    public async Task A_copy_killed_outright_leaves_its_folder_free_for_the_next_start()
    {
        // The first copy idles in the menu: one that played would save its coins while the refused start is checked
        // for leaving the folder as it found it.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "RingShot.dll"), "--headless", "--frames", "100000000", "--data-dir", folder.Path })
        {
            start.ArgumentList.Add(a);
        }

        using var game = Process.Start(start)!;
        try
        {
            // The log is opened after the folder is locked: once it is there, the copy holds the folder.
            for (var wait = 0; !File.Exists(folder.File(LogSinks.FileName)); wait++)
            {
                Assert.True(wait < 600 && !game.HasExited, "the first copy never started");
                await Task.Delay(100);
            }

            AssertRefusedWithoutTouchingTheFolder();
        }
        finally
        {
            game.Kill();
            await game.WaitForExitAsync();
        }

        var (exit, _, _) = Run(Headless(frames: 60));
        Assert.Equal(0, exit);
    }
}
