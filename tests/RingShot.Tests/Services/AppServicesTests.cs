/*
 * Checks the services that a bare headless host offers with no game content registered: language,
 * screen size and data folder. Each test builds its own host and reads the values through
 * World.Services, because the host and its world are what fill them in.
 */
using System.Globalization;
using System.Numerics;
using RingShot.Engine.Hosting;
using RingShot.Tests.Support;

namespace RingShot.Tests.Services;

public sealed class AppServicesTests
{
    [Theory]
    [InlineData("ru-RU", "ru")]
    [InlineData("en-US", "en")]
    [InlineData("uk-UA", "uk")]
    [InlineData("de-DE", "de")]
    public void The_language_defaults_to_the_interface_culture_and_a_given_one_is_kept_lower_case(string culture, string expected)
    {
        var before = CultureInfo.CurrentUICulture;
        // The culture is set before the host is built, since the default language is taken from
        // it. It is put back in the finally block so that other tests do not inherit it.
        CultureInfo.CurrentUICulture = new CultureInfo(culture);
        try
        {
            using var host = new HeadlessHost((_, _) => { });
            var services = host.World.Services;

            Assert.Equal(expected, services.Language);

            services.Language = "RU";

            Assert.Equal("ru", services.Language);
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }

    [Fact]
    public void The_screen_size_follows_the_world()
    {
        using var host = new HeadlessHost((_, _) => { });

        host.World.ScreenSize = new Vector2(1080, 1920);

        Assert.Equal(1080, host.World.Services.ScreenWidth);
        Assert.Equal(1920, host.World.Services.ScreenHeight);
    }

    [Fact]
    public void The_data_folder_is_made_and_set_once()
    {
        using var folder = new TempFolder();
        // Neither of the two lower folders exists yet, so the host has to create the whole path.
        var data = Path.Combine(folder.Path, "nested", "ringshot");
        using var host = new HeadlessHost((_, _) => { }, dataDirectory: data);

        Assert.Equal(data, host.World.Services.DataDirectory);
        Assert.True(Directory.Exists(data));
        // A second folder is refused even though it exists, so the data cannot move while the host
        // runs.
        Assert.Throws<InvalidOperationException>(() => host.World.Services.UseDataDirectory(folder.Path));
    }
}
