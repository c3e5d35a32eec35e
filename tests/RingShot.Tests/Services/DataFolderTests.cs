/*
 * Checks that DataFolder.Resolve prefers the given path, then XDG_DATA_HOME, then HOME. The
 * environment is a lookup function handed in, so two tests supply made-up values, while the last
 * passes the real one to see which folder this test process would get.
 */
using RingShot.Engine.Services;

namespace RingShot.Tests.Services;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/given/dir", "/xdg", "/home/u", "/given/dir")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/ringshot")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/ringshot")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/ringshot")]
    [InlineData(null, null, "/home/u", "/home/u/.local/share/ringshot")]
    public void The_folder_is_the_given_one_else_xdg_else_home(string? given, string? xdg, string? home, string expected)
    {
        // A null value stands for an unset variable: the lookup returns null either way.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Resolve(given, name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\t")]
    public void A_blank_given_folder_is_refused_rather_than_taken_for_the_users_own(string given)
    {
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(given, _ => "/home/u"));
    }

    [Fact]
    public void In_the_tests_the_users_folder_cannot_be_made()
    {
        var folder = DataFolder.Resolve(null, Environment.GetEnvironmentVariable);

        // The folder must lie under the blocker, where creation fails, so a test that names no
        // folder cannot write there.
        Assert.StartsWith(RingShot.Tests.Launch.UserFolderGuard.Blocker, folder, StringComparison.Ordinal);
        Assert.ThrowsAny<IOException>(() => Directory.CreateDirectory(folder));
    }
}
