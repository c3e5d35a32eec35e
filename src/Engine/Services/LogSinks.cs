using System.Globalization;
using RingShot.Engine.Core;

namespace RingShot.Engine.Services;

/// <summary>
/// Sends every log entry to standard error and appends it to <c>ringshot.log</c> in the data folder (created if
/// missing). Attach it before opening the preferences, so a damaged preference file is reported in the log file.
/// </summary>
public sealed class LogSinks : IDisposable
{
    public const string FileName = "ringshot.log";
    private readonly TextWriter console;
    private readonly StreamWriter file;

    public LogSinks(string dataDirectory, TextWriter console)
    {
        this.console = console;
        Directory.CreateDirectory(dataDirectory);
        var stream = new FileStream(Path.Combine(dataDirectory, FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        file = new StreamWriter(stream) { AutoFlush = true };
    }

    public void Attach(Log log) => log.AddSink(Write);

    public void Dispose() => file.Dispose();

    private void Write(LogEntry entry)
    {
        var level = entry.Level == LogLevel.Error ? "error" : "info";
        console.WriteLine($"{level}: {entry.Message}");
        file.WriteLine($"{DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)} {level}: {entry.Message}");
    }
}
