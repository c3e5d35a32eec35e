/*
 * Checks which data folder DataFolder.Resolve picks, with a dictionary lookup in place of the
 * process environment.
 */
using RingShot.Launch;

namespace RingShot.Tests.Launch;

public sealed class DataFolderTests
{
    /// <summary>
    /// A relative XDG_DATA_HOME is passed over just as an empty one is, and the path then comes
    /// from HOME.
    /// </summary>
    [Theory]
    [InlineData("/given", "/xdg", "/home/u", "/given")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/ringshot")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/ringshot")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/ringshot")]
    public void The_folder_is_the_given_one_else_the_xdg_data_home_else_local_share(string? given, string xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Resolve(given, name => environment.GetValueOrDefault(name)));
    }
}
