using System.ComponentModel;
using System.Diagnostics;
using RingShot.Engine.Services;

namespace RingShot.Desktop;

/// <summary>
/// Opens addresses with the desktop's opener program (xdg-open on Linux), started directly, without a shell,
/// with the address as its only argument. The program is not waited for; its end is looked at once a frame, and one
/// that failed (no browser to open the page) is reported.
/// </summary>
public sealed class ProcessLinkLauncher(string program) : ILinkLauncher
{
    public ProcessLinkLauncher()
        : this(DefaultProgram())
    {
    }

    private readonly List<(Process Process, string Address)> started = [];

    public string Program { get; } = program;

    public void Open(string address)
    {
        var start = new ProcessStartInfo(Program) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            if (Process.Start(start) is { } process)
            {
                started.Add((process, address));
            }
        }
        catch (Win32Exception ex)
        {
            throw new IOException($"'{Program}' could not be started: {ex.Message}", ex);
        }
    }

    /// <summary>An address whose opener has ended with a failing status since it was started (xdg-open finding no browser).</summary>
    public string? TakeFailure()
    {
        for (var i = 0; i < started.Count; i++)
        {
            var (process, address) = started[i];
            if (!process.HasExited)
            {
                continue;
            }

            started.RemoveAt(i);
            var failed = process.ExitCode != 0;
            process.Dispose();
            if (failed)
            {
                return address;
            }

            i--;
        }

        return null;
    }

    private static string DefaultProgram()
    {
        if (OperatingSystem.IsWindows())
        {
            return "explorer.exe";
        }

        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
