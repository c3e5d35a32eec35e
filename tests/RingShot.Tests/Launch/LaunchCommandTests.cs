/*
 * Checks how LaunchCommand turns command-line arguments into LaunchOptions, or refuses them. The
 * tests go through the Parse helper, which hands back the options, the exit code and the text of
 * both writers. The outcome takes one of two shapes: options with a null exit code, meaning the
 * launch goes on, or null options with a code, 0 after help or version and 2 after a bad argument.
 * Problems and the usage text that follows them go to the error writer, requested help and version
 * to the output writer.
 */
using System.Diagnostics;
using RingShot.Content;
using RingShot.Desktop.Quality;
using RingShot.Launch;
using RingShot.Tests.Support;

namespace RingShot.Tests.Launch;

public sealed class LaunchCommandTests
{
    /// <summary>
    /// The cases cover values outside a range, such as level 1001 just above the limit and
    /// 99999999999 which does not fit an int, blank names, wrong letter case, an option without its
    /// value, and options that do not go together. Help and version do not hide a mistake beside
    /// them: --help --bogus is refused, and so is --version --level 3, although 3 is a valid level.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--size", "540")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "-540x960")]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--lang", "de")]
    [InlineData("--level", "0")]
    [InlineData("--level", "1001")]
    [InlineData("--level", "2147483647")]
    [InlineData("--level", "99999999999")]
    [InlineData("--seed", "x")]
    [InlineData("--frame-rate", "0")]
    [InlineData("--frame-rate", "1001")]
    [InlineData("--headless", "--frames", "5", "--screenshot", "a.png")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "   ")]
    [InlineData("--headless", "--data-dir", "\t")]
    [InlineData("--help", "--bogus")]
    [InlineData("--bogus", "-h")]
    [InlineData("-?", "--frames", "0")]
    [InlineData("--version", "--bogus")]
    [InlineData("--version", "--level", "3")]
    [InlineData("--ads", "often")]
    [InlineData("--ads", "Demo")]
    [InlineData("--headless", "--ads", "demo")]
    [InlineData("--quality", "medium")]
    [InlineData("--quality", "High")]
    [InlineData("--quality")]
    [InlineData("--replay", "")]
    [InlineData("--save-replay", "  ")]
    public void A_bad_argument_prints_the_problem_in_one_line_then_usage_and_exits_2(params string[] args)
    {
        var (options, exit, output, error) = Parse(args);

        Assert.Null(options);
        Assert.Equal(2, exit);
        Assert.Empty(output);
        var lines = error.Split('\n');
        // The error text must open with the problem, then a blank line, then the help from its
        // Description heading; a problem spread over two lines would put text into lines[1] and
        // fail.
        Assert.True(lines.Length > 2 && lines[0].Trim().Length > 0 && lines[1].Trim().Length == 0, $"not one line of problem first: {error}");
        Assert.StartsWith("Description:", lines[2], StringComparison.Ordinal);
        Assert.Contains("Usage:", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The wording is compared in full, so a change to an accepted range or name list has to be
    /// made here too.
    /// </summary>
    [Theory]
    [InlineData("--lang", "de", "--lang takes ru or en (got 'de').")]
    [InlineData("--scene", "Nowhere", "--scene takes Menu, Game or Placeholder (got 'Nowhere').")]
    [InlineData("--level", "1001", "--level takes a whole number from 1 to 1000 (got '1001').")]
    [InlineData("--data-dir", " ", "--data-dir takes a folder; an empty or blank name is refused (got ' ').")]
    [InlineData("--bogus", "--help", "Unrecognized command or argument '--bogus'.")]
    [InlineData("--ads", "often", "--ads takes demo, none, finish, skip or fail (got 'often').")]
    [InlineData("--quality", "best", "--quality takes auto, high or low (got 'best').")]
    public void The_problem_line_names_the_option_and_what_it_takes(string option, string value, string problem)
    {
        var (_, _, _, error) = Parse(option, value);

        Assert.Equal(problem, error.Split('\n')[0].TrimEnd('\r'));
    }

    [Theory]
    [InlineData("/")]
    [InlineData("file")]
    [InlineData("missing")]
    public void An_at_sign_argument_is_a_bad_argument_and_no_file_is_read_for_it(string target)
    {
        using var folder = new TempFolder();
        var path = target == "/" ? target : folder.File(target);
        // Only this case puts a file there, with valid arguments in it: were the @ expanded, the
        // parse would succeed with level 3 and the null options assert would fail. The other
        // targets are a directory and a path that does not exist.
        if (target == "file")
        {
            File.WriteAllLines(path, ["--level", "3"]);
        }

        var (options, exit, output, error) = Parse("--headless", "@" + path);

        Assert.Null(options);
        Assert.Equal(2, exit);
        Assert.Empty(output);
        Assert.Equal($"Unrecognized command or argument '@{path}'.", error.Split('\n')[0].TrimEnd('\r'));
        Assert.Contains("Usage:", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Version_prints_the_product_version_alone_and_exits_0()
    {
        var (options, exit, output, error) = Parse("--version");

        Assert.Null(options);
        Assert.Equal(0, exit);
        Assert.Empty(error);
        // The expected text comes from the file version data of the built assembly, so the test
        // needs no change when the version does.
        var product = FileVersionInfo.GetVersionInfo(typeof(LaunchCommand).Assembly.Location).ProductVersion;
        Assert.False(string.IsNullOrEmpty(product));
        Assert.Equal(product + Environment.NewLine, output);
        // Three numbers, optionally followed by a plus sign and lowercase hexadecimal digits, with
        // nothing before or after.
        Assert.Matches(@"^\d+\.\d+\.\d+(\+[0-9a-f]+)?\r?\n$", output);
        Assert.False(output.StartsWith("1.0.0", StringComparison.Ordinal), $"{output.Trim()} is the build tools' stand-in, not a version of the game");
    }

    [Fact]
    public void The_highest_level_is_accepted()
    {
        var (options, exit, _, _) = Parse("--level", "1000");

        Assert.Null(exit);
        Assert.Equal(1000, options!.Level);
    }

    [Fact]
    public void Every_option_reaches_the_launch_options()
    {
        var (options, exit, _, _) = Parse(
            "--scene", PlaceholderScene.Name, "--frames", "120", "--screenshot", "s.png", "--seed", "7",
            "--data-dir", "d", "--size", "800x600", "--level", "45", "--lang", "ru", "--autoplay", "--ads", "skip", "--fps", "--debug-ads", "--frame-rate", "20", "--quality", "low");

        Assert.Null(exit);
        // One comparison covers the whole set because LaunchOptions compares by value; an option
        // that was dropped would keep its default and differ.
        Assert.Equal(
            new LaunchOptions
            {
                Scene = PlaceholderScene.Name, Frames = 120, Screenshot = "s.png", Seed = 7, DataDirectory = "d",
                Width = 800, Height = 600, Level = 45, Language = "ru", Autoplay = true, Ads = AdsChoice.Skip,
                Fps = true, DebugAds = true, FrameRate = 20, Quality = QualityMode.Low,
            },
            options);
    }

    [Fact]
    public void No_arguments_start_the_menu_in_a_portrait_window()
    {
        var (options, exit, _, _) = Parse();

        Assert.Null(exit);
        Assert.Equal(new LaunchOptions(), options);
        // Comparing with new LaunchOptions() would pass whatever the defaults are, so the ones
        // that matter are spelled out here.
        Assert.Equal((MenuScene.Name, 540, 960, 1, false, false), (options!.Scene, options.Width, options.Height, options.Level, options.Headless, options.Fps));
    }

    [Theory]
    [InlineData(new string[0], QualityMode.Auto)]
    [InlineData(new[] { "--quality", "auto" }, QualityMode.Auto)]
    [InlineData(new[] { "--quality", "high" }, QualityMode.High)]
    [InlineData(new[] { "--quality", "low", "--fps" }, QualityMode.Low)]
    public void The_quality_is_auto_unless_quality_names_high_or_low(string[] args, QualityMode quality)
    {
        var (options, exit, _, _) = Parse(args);

        Assert.Null(exit);
        Assert.Equal(quality, options!.Quality);
    }

    /// <summary>
    /// An explicit --ads wins over the default for a headless run, whichever of the two options
    /// comes first on the command line.
    /// </summary>
    [Theory]
    [InlineData(new string[0], AdsChoice.Demo)]
    [InlineData(new[] { "--headless" }, AdsChoice.None)]
    [InlineData(new[] { "--ads", "none" }, AdsChoice.None)]
    [InlineData(new[] { "--headless", "--ads", "finish" }, AdsChoice.Finish)]
    [InlineData(new[] { "--ads", "skip", "--headless" }, AdsChoice.Skip)]
    [InlineData(new[] { "--ads", "fail" }, AdsChoice.Fail)]
    public void The_demo_network_serves_a_window_and_none_a_headless_run_unless_ads_names_one(string[] args, AdsChoice network)
    {
        var (options, exit, _, _) = Parse(args);

        Assert.Null(exit);
        Assert.Equal(network, options!.AdNetwork);
    }

    [Fact]
    public void Help_goes_to_standard_output_and_exits_0()
    {
        var (options, exit, output, error) = Parse("--help");

        Assert.Null(options);
        Assert.Equal(0, exit);
        Assert.Contains("--screenshot", output, StringComparison.Ordinal);
        Assert.Contains("--version", output, StringComparison.Ordinal);
        Assert.Contains("1 to 1000", output, StringComparison.Ordinal);
        Assert.Contains("temporary data folder unless --data-dir", output, StringComparison.Ordinal);
        Assert.Empty(error);
    }

    /// <summary>
    /// Each call gets its own writers and command, so the texts hold the output of this one parse.
    /// </summary>
    private static (LaunchOptions? Options, int? Exit, string Output, string Error) Parse(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var (options, exit) = new LaunchCommand(ContentSetup.SceneNames).Parse(args, output, error);
        return (options, exit, output.ToString(), error.ToString());
    }
}
