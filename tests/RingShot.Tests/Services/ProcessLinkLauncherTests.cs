using System.Diagnostics;
using RingShot.Desktop;
using RingShot.Tests.Support;

namespace RingShot.Tests.Services;

// It starts other programs: each begins as a copy of this process, with its open files and the locks on them.
[Collection(ProcessWide.Name)]
public sealed class ProcessLinkLauncherTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_program_gets_the_address_as_its_only_argument_without_a_shell()
    {
        var output = folder.File("args.txt");
        var script = Opener($"printf '%s\\n' \"$#\" \"$1\" > '{output}'");
        const string address = "https://example.com/?q=a b;touch pwned&x=$(id)|`id`";

        new ProcessLinkLauncher(script).Open(address);
        WaitForTheOpener(script);

        Assert.Equal(["1", address], File.ReadAllLines(output));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void An_opener_that_ends_with_a_failing_status_is_reported_once_with_its_address(int status, bool reported)
    {
        var script = Opener($"exit {status}");
        var launcher = new ProcessLinkLauncher(script);

        launcher.Open("https://example.com/page");
        WaitForTheOpener(script);

        Assert.Equal(reported ? "https://example.com/page" : null, launcher.TakeFailure());
        Assert.Null(launcher.TakeFailure());
    }

    /// <summary>A shell script of one line, named so that its process can be found: short enough to be the process name.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private string Opener(string line)
    {
        var script = folder.File("opener-" + Path.GetFileName(folder.Path)[^6..]);
        File.WriteAllText(script, $"#!/bin/sh\n{line}\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return script;
    }

    /// <summary>Waits for the started opener to end; not found means it has already ended.</summary>
    private static void WaitForTheOpener(string script)
    {
        var name = Path.GetFileName(script);
        foreach (var started in Process.GetProcessesByName(name))
        {
            using (started)
            {
                Assert.True(started.WaitForExit(TimeSpan.FromSeconds(10)), $"{name} did not finish within 10 s");
            }
        }
    }

    [Fact]
    public void A_missing_program_fails_with_an_io_error()
    {
        var launcher = new ProcessLinkLauncher(folder.File("no-such-opener"));

        Assert.Throws<IOException>(() => launcher.Open("https://example.com/"));
    }
}
