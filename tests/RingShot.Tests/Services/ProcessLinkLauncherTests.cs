using System.Diagnostics;
using RingShot.Desktop;
using RingShot.Tests.Support;

namespace RingShot.Tests.Services;

public sealed class ProcessLinkLauncherTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_program_gets_the_address_as_its_only_argument_without_a_shell()
    {
        var output = folder.File("args.txt");

        // A name of our own, short enough to be the process name, so the started opener can be found and waited for.
        var name = "opener-" + Path.GetFileName(folder.Path)[^6..];
        var script = folder.File(name);
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{output}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        const string address = "https://example.com/?q=a b;touch pwned&x=$(id)|`id`";

        new ProcessLinkLauncher(script).Open(address);

        // Not found means it has already finished.
        foreach (var started in Process.GetProcessesByName(name))
        {
            using (started)
            {
                Assert.True(started.WaitForExit(TimeSpan.FromSeconds(10)), $"{name} did not finish within 10 s");
            }
        }

        Assert.Equal(["1", address], File.ReadAllLines(output));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void An_opener_that_ends_with_a_failing_status_is_reported_once_with_its_address(int status, bool reported)
    {
        var script = folder.File("opener");
        File.WriteAllText(script, $"#!/bin/sh\nexit {status}\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var launcher = new ProcessLinkLauncher(script);

        launcher.Open("https://example.com/page");
        string? failure = null;
        for (var i = 0; i < 200 && failure is null; i++)
        {
            Thread.Sleep(10);
            failure = launcher.TakeFailure();
        }

        Assert.Equal(reported ? "https://example.com/page" : null, failure);
        Assert.Null(launcher.TakeFailure());
    }

    [Fact]
    public void A_missing_program_fails_with_an_io_error()
    {
        var launcher = new ProcessLinkLauncher(folder.File("no-such-opener"));

        Assert.Throws<IOException>(() => launcher.Open("https://example.com/"));
    }
}
