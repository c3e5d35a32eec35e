using RingShot.Content;
using RingShot.Launch;

namespace RingShot.Tests.Launch;

public sealed class LaunchCommandTests
{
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
    [InlineData("--seed", "x")]
    [InlineData("--headless", "--frames", "5", "--screenshot", "a.png")]
    [InlineData("--screenshot", "a.png")]
    public void A_bad_argument_prints_the_problem_and_usage_and_exits_2(params string[] args)
    {
        var (options, exit, output, error) = Parse(args);

        Assert.Null(options);
        Assert.Equal(2, exit);
        Assert.Empty(output);
        Assert.Contains("Usage:", error, StringComparison.Ordinal);
        Assert.True(error.IndexOf("Usage:", StringComparison.Ordinal) > 0, "the problem comes before the usage");
    }

    [Fact]
    public void Every_option_reaches_the_launch_options()
    {
        var (options, exit, _, _) = Parse(
            "--scene", PlaceholderScene.Name, "--frames", "120", "--screenshot", "s.png", "--seed", "7",
            "--data-dir", "d", "--size", "800x600", "--level", "45", "--lang", "ru", "--autoplay");

        Assert.Null(exit);
        Assert.Equal(
            new LaunchOptions
            {
                Scene = PlaceholderScene.Name, Frames = 120, Screenshot = "s.png", Seed = 7, DataDirectory = "d",
                Width = 800, Height = 600, Level = 45, Language = "ru", Autoplay = true,
            },
            options);
    }

    [Fact]
    public void No_arguments_start_the_game_scene_in_a_portrait_window()
    {
        var (options, exit, _, _) = Parse();

        Assert.Null(exit);
        Assert.Equal(new LaunchOptions(), options);
        Assert.Equal((GameScene.Name, 540, 960, 1, false), (options!.Scene, options.Width, options.Height, options.Level, options.Headless));
    }

    [Fact]
    public void Help_goes_to_standard_output_and_exits_0()
    {
        var (options, exit, output, error) = Parse("--help");

        Assert.Null(options);
        Assert.Equal(0, exit);
        Assert.Contains("--screenshot", output, StringComparison.Ordinal);
        Assert.Empty(error);
    }

    private static (LaunchOptions? Options, int? Exit, string Output, string Error) Parse(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var (options, exit) = new LaunchCommand(ContentSetup.SceneNames).Parse(args, output, error);
        return (options, exit, output.ToString(), error.ToString());
    }
}
