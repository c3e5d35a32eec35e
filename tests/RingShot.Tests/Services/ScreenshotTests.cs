/*
 * Checks which requests AppServices.TakeScreenshot accepts, where it places them and what it logs.
 * A FakeScreenshotTaker, plugged in by the constructor, records each path and factor without
 * writing a picture, so the tests look at its list, LastScreenshot, the error log and the folder
 * on disk. Two tests leave this setup: one removes the taker, the other uses a world made without
 * a host.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Services;

namespace RingShot.Tests.Services;

public sealed class ScreenshotTests : IDisposable
{
    private readonly HeadlessHost host = new((_, _) => { });
    private readonly FakeScreenshotTaker taker = new();

    public ScreenshotTests() => Services.ScreenshotTaker = taker;

    private AppServices Services => host.World.Services;

    private string Folder => Path.Combine(host.DataDirectory, AppServices.ScreenshotFolder);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_file_name_goes_into_the_screenshot_folder_of_the_data_folder()
    {
        Assert.True(Services.TakeScreenshot("screenshot0.png", 2));

        var expected = new ScreenshotRequest(Path.Combine(Folder, "screenshot0.png"), 2);
        Assert.Equal([expected], taker.Saved);
        Assert.Equal(expected, Services.LastScreenshot);
        // The fake taker creates nothing on disk, so the folder must have been made by
        // TakeScreenshot before or while it handed over the request.
        Assert.True(Directory.Exists(Folder));
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData("../screenshot0.png")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("shots/screenshot0.png")]
    [InlineData("shots\\screenshot0.png")]
    [InlineData("/tmp/screenshot0.png")]
    [InlineData("a..b.png")]
    [InlineData("bad\0name.png")]
    [InlineData("")]
    [InlineData("   ")]
    public void A_name_that_is_not_a_plain_file_name_is_refused_and_logged(string name)
    {
        // Both kinds of slash are refused whatever the platform, and two dots are refused even
        // inside a name, as in "a..b.png". Blank names and a NUL character fail too.
        Assert.False(Services.TakeScreenshot(name, 2));

        Assert.Empty(taker.Saved);
        Assert.Null(Services.LastScreenshot);
        Assert.Contains("not a plain file name", Assert.Single(host.Log.Errors), StringComparison.Ordinal);
        // A refused name must leave no trace on disk, not even an empty folder.
        Assert.False(Directory.Exists(Folder));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_factor_below_one_is_refused_and_logged(int factor)
    {
        // The name is a good one here, so only the factor can cause the refusal; the smallest
        // accepted factor is not tested.
        Assert.False(Services.TakeScreenshot("screenshot0.png", factor));

        Assert.Empty(taker.Saved);
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void Headless_the_request_is_recorded_and_logged_without_a_file()
    {
        Services.ScreenshotTaker = null;

        Assert.True(Services.TakeScreenshot("screenshot3.png", 2));

        Assert.Equal(new ScreenshotRequest(Path.Combine(Folder, "screenshot3.png"), 2), Services.LastScreenshot);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("screenshot3.png", StringComparison.Ordinal));
        // With no taker to write a picture, the folder is not created either, although
        // LastScreenshot holds the full path.
        Assert.False(Directory.Exists(Folder));
    }

    [Fact]
    public void Without_a_data_folder_a_screenshot_is_refused_and_logged()
    {
        // A world built directly has no data folder, so there is no place to put the file even
        // though a taker is present. It has its own log, separate from the host's.
        var world = new World(1);
        world.Services.ScreenshotTaker = taker;

        Assert.False(world.Services.TakeScreenshot("screenshot0.png", 2));

        Assert.Empty(taker.Saved);
        Assert.Single(world.Log.Errors);
    }
}
