using System.Text.RegularExpressions;
using RingShot.Launch;
using RingShot.Tests.Support;

namespace RingShot.Tests.Launch;

public sealed partial class HeadlessRunTests
{
    [Fact]
    public void An_autoplayed_headless_run_prints_level_and_coins_and_leaves_the_coins_in_the_preferences()
    {
        using var folder = new TempFolder();
        using var output = new StringWriter();
        using var error = new StringWriter();

        var exit = GameLauncher.Run(
            new LaunchOptions { Headless = true, Autoplay = true, Seed = 1, Frames = 7200, DataDirectory = folder.Path },
            output,
            error);

        Assert.Equal(0, exit);
        var summary = Summary().Match(output.ToString());
        Assert.True(summary.Success, $"no summary line in '{output}'");
        Assert.True(int.Parse(summary.Groups[1].Value) >= 3, summary.Value);
        var coins = summary.Groups[2].Value;
        Assert.Contains($"\"int\": {coins}", File.ReadAllText(folder.File("prefs.json")), StringComparison.Ordinal);
        Assert.True(File.Exists(folder.File("ringshot.log")));
    }

    [GeneratedRegex(@"^level (\d+) coins (\d+)\r?$", RegexOptions.Multiline)]
    private static partial Regex Summary();
}
