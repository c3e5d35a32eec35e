using RingShot.Engine.Services;

namespace RingShot.Tests.Services;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/given/dir", "/xdg", "/home/u", "/given/dir")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/ringshot")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/ringshot")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/ringshot")]
    [InlineData("  ", null, "/home/u", "/home/u/.local/share/ringshot")]
    public void The_folder_is_the_given_one_else_xdg_else_home(string? given, string? xdg, string? home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Resolve(given, name => environment.GetValueOrDefault(name)));
    }
}
