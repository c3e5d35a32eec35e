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
        var script = folder.File("opener.sh");
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{output}.part' && mv '{output}.part' '{output}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        const string address = "https://example.com/?q=a b;touch pwned&x=$(id)|`id`";

        new ProcessLinkLauncher(script).Open(address);

        for (var i = 0; i < 200 && !File.Exists(output); i++)
        {
            Thread.Sleep(50);
        }

        Assert.Equal(["1", address], File.ReadAllLines(output));
    }

    [Fact]
    public void A_missing_program_fails_with_an_io_error()
    {
        var launcher = new ProcessLinkLauncher(folder.File("no-such-opener"));

        Assert.Throws<IOException>(() => launcher.Open("https://example.com/"));
    }
}
