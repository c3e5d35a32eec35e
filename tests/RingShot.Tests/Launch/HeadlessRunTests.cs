/*
 * Plays the game through GameLauncher.Run without a window and checks the exit code, the printed
 * lines and the files left behind. The results go to the output writer, so the tests read them
 * back with regular expressions, the shared Summary pattern for the level and coins line, and
 * compare them with the stored preferences or with a second run. A fixed seed with autoplay makes
 * the longer runs repeatable.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using RingShot.Content;
using RingShot.Launch;
using RingShot.Tests.Support;

namespace RingShot.Tests.Launch;

public sealed partial class HeadlessRunTests
{
    [Fact]
    public void An_autoplayed_headless_run_from_the_menu_accepts_the_prompt_plays_and_leaves_consent_and_coins_in_the_preferences()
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
        // Group 1 is the level and group 2 the coins; from a fresh folder, reaching level 3 shows
        // that autoplay got through the menu and cleared levels.
        Assert.True(int.Parse(summary.Groups[1].Value, CultureInfo.InvariantCulture) >= 3, summary.Value);
        var coins = summary.Groups[2].Value;
        using var prefs = JsonDocument.Parse(File.ReadAllText(folder.File("prefs.json")));
        Assert.Equal(1, prefs.RootElement.GetProperty("RingShotPrivacyPolicyOnStart").GetProperty("int").GetInt32());
        // The printed coins must equal the stored ones, so the run saved its final amount and not
        // an earlier one.
        Assert.Equal(int.Parse(coins, CultureInfo.InvariantCulture), prefs.RootElement.GetProperty("RingShotMoney").GetProperty("int").GetInt32());
        Assert.True(File.Exists(folder.File("ringshot.log")));
    }

    [Fact]
    public void Headless_runs_without_a_data_folder_leave_the_users_folder_alone_and_each_ends_the_same_way()
    {
        using var home = new TempFolder();
        // Both variables point into the temporary home, so a run that fell back to the user's
        // folder would leave an entry there for the last assert to find.
        var environment = new Dictionary<string, string?> { ["HOME"] = home.Path, ["XDG_DATA_HOME"] = home.File("share") };
        var options = new LaunchOptions { Headless = true, Autoplay = true, Seed = 1, Frames = 3600 };

        var first = RunWith(options, environment);
        var second = RunWith(options, environment);

        Assert.Matches(Summary(), first);
        Assert.DoesNotMatch(@"coins 0\b", first);
        // Coins kept from the first run would show in the second one's total, so equal output also
        // means nothing carried over.
        Assert.Equal(first, second);
        Assert.Empty(Directory.EnumerateFileSystemEntries(home.Path));
    }

    private static string RunWith(LaunchOptions options, Dictionary<string, string?> environment)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        Assert.Equal(0, GameLauncher.Run(options, output, error, name => environment.GetValueOrDefault(name)));
        Assert.Empty(error.ToString());
        return output.ToString();
    }

    [Fact]
    public void A_headless_run_ends_with_the_adverts_line_after_the_level_line_and_then_the_play_line()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();

        var exit = GameLauncher.Run(new LaunchOptions { Scene = GameScene.Name, Headless = true, Frames = 30, Ads = AdsChoice.Finish }, output, error);

        Assert.Equal(0, exit);
        // Splitting on the line feed alone leaves a carriage return on Windows, which is why the
        // patterns allow an optional one before the end.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.Matches(Summary(), lines[0]);
        Assert.Matches(@"^ads interstitial \d+ rewarded \d+ finished \d+ skipped \d+ failed \d+\r?$", lines[1]);
        Assert.Matches(@"^play shots \d+ hits \d+ losses \d+ best \d+\r?$", lines[2]);
    }

    [Fact]
    public void A_run_whose_progress_could_not_be_stored_says_so_in_its_last_line_and_exits_4()
    {
        using var folder = new TempFolder();
        // A directory takes the name of the preferences file, so writing that file fails while the
        // rest of the folder stays usable.
        Directory.CreateDirectory(folder.File("prefs.json"));
        using var output = new StringWriter();
        using var error = new StringWriter();

        var exit = GameLauncher.Run(
            new LaunchOptions { Headless = true, Autoplay = true, Seed = 1, Frames = 3600, DataDirectory = folder.Path },
            output,
            error);

        Assert.Equal(4, exit);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, lines.Length);
        Assert.Matches(Summary(), lines[0]);
        Assert.DoesNotMatch(@"coins 0\b", lines[0]);
        Assert.Matches(@"^progress not saved: .*prefs\.json.*\r?$", lines[3]);
        Assert.Contains("could not be saved", error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Multiline lets the anchors match at one line inside the whole output.
    /// </summary>
    [GeneratedRegex(@"^level (\d+) coins (\d+)\r?$", RegexOptions.Multiline)]
    private static partial Regex Summary();
}
