using System.ComponentModel;
using System.Diagnostics;
using RingShot.Engine.Services;

namespace RingShot.Desktop;

/// <summary>
/// Opens addresses with the desktop's opener program (xdg-open on Linux), started directly, without a shell,
/// with the address as its only argument. The program is not waited for.
/// </summary>
public sealed class ProcessLinkLauncher(string program) : ILinkLauncher
{
    public ProcessLinkLauncher()
        : this(DefaultProgram())
    {
    }

    public string Program { get; } = program;

    public void Open(string address)
    {
        var start = new ProcessStartInfo(Program) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Win32Exception ex)
        {
            throw new IOException($"'{Program}' could not be started: {ex.Message}", ex);
        }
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
