/*
 * Checks that a start which needs a window but has no usable X display ends with exit code 1 and
 * one line on standard error. One theory asks DesktopWindow.DisplayProblem directly, where null
 * means a window can open. Two tests call GameLauncher.Run inside this process with a made-up
 * environment lookup, and the last starts the built game as a separate process, so that a crash in
 * it would show in its exit code and output.
 */
using System.Diagnostics;
using RingShot.Desktop;
using RingShot.Launch;
using RingShot.Tests.Support;

namespace RingShot.Tests.Launch;

// It starts other programs: each begins as a copy of this process, with its open files and the locks on them.
[Collection(ProcessWide.Name)]
public sealed class DisplayCheckTests
{
    /// <summary>
    /// DISPLAY alone decides: an empty value counts as missing, and WAYLAND_DISPLAY neither helps
    /// without it nor harms beside it.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(":0", "wayland-0", true)]
    [InlineData(null, "wayland-0", false)]
    public void A_window_needs_an_X_DISPLAY(string? display, string? wayland, bool canOpen)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(canOpen, DesktopWindow.DisplayProblem(name => environment.GetValueOrDefault(name)) is null);
    }

    [Fact]
    public void A_windowed_start_without_a_display_says_what_to_do_in_one_line_and_exits_1_before_making_the_data_folder()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        using var output = new StringWriter();
        using var error = new StringWriter();

        // The lookup answers null for every name, so the run sees no DISPLAY whatever the machine
        // running the tests has.
        var exit = GameLauncher.Run(new LaunchOptions { DataDirectory = data, Frames = 5 }, output, error, _ => null);

        Assert.Equal(1, exit);
        Assert.Empty(output.ToString());
        var line = Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("xvfb-run", line, StringComparison.Ordinal);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void A_windowed_start_on_a_display_nobody_answers_says_so_in_one_line_and_exits_1_before_making_the_data_folder()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        using var output = new StringWriter();
        using var error = new StringWriter();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = DeadDisplay };

        // DISPLAY is set this time, so a check for a missing variable is not enough: the launcher
        // has to find that nothing answers there.
        var exit = GameLauncher.Run(new LaunchOptions { DataDirectory = data, Frames = 5 }, output, error, name => environment.GetValueOrDefault(name));

        Assert.Equal(1, exit);
        Assert.Empty(output.ToString());
        var line = Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"No display answers at DISPLAY={DeadDisplay}.", line, StringComparison.Ordinal);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(data));
    }

    /// <summary>A display number no X server here listens on.</summary>
    private const string DeadDisplay = ":3999";

    [Theory]
    [InlineData(null)]
    [InlineData(DeadDisplay)]
    public async Task The_built_game_started_without_a_display_exits_1_with_one_line_instead_of_crashing(string? display)
    {
        using var folder = new TempFolder();
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RingShot.dll"));
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("5");
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(folder.Path);
        // The child inherits this process's environment, so both variables are removed first;
        // otherwise the null case would open a window on a developer's desktop.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        using var game = Process.Start(start)!;
        // Standard output is read in the background while standard error is awaited: a child that
        // filled one undrained pipe would block, and the wait for its exit would never end.
        var output = game.StandardOutput.ReadToEndAsync();
        var error = await game.StandardError.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.Equal(1, game.ExitCode);
        Assert.Equal(string.Empty, await output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("No display", line, StringComparison.Ordinal);
    }
}
