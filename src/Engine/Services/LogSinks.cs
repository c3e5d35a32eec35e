using System.Globalization;
using RingShot.Engine.Core;

namespace RingShot.Engine.Services;

/// <summary>
/// Sends every log entry to standard error and appends it to <c>ringshot.log</c> in the data folder (created if
/// missing). Attach it before opening the preferences, so a damaged preference file is reported in the log file.
/// A log file that cannot be opened or written is given up with one line on standard error, and logging goes on
/// there only.
/// </summary>
public sealed class LogSinks : IDisposable
{
    public const string FileName = "ringshot.log";
    private readonly TextWriter console;
    private readonly string path;
    private StreamWriter? file;

    public LogSinks(string dataDirectory, TextWriter console)
    {
        this.console = console;
        path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            GiveUpFile("cannot be opened", ex);
        }
    }

    public void Attach(Log log) => log.AddSink(Write);

    public void Dispose() => file?.Dispose();

    private void Write(LogEntry entry)
    {
        var level = entry.Level == LogLevel.Error ? "error" : "info";
        console.WriteLine($"{level}: {entry.Message}");
        if (file is null)
        {
            return;
        }

        try
        {
            file.WriteLine($"{DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)} {level}: {entry.Message}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            GiveUpFile("cannot be written", ex);
        }
    }

    private void GiveUpFile(string what, Exception reason)
    {
        var broken = file;
        file = null;
        try
        {
            broken?.Dispose();
        }
        catch (IOException)
        {
            // Its last buffered line is lost with it.
        }

        console.WriteLine($"error: The log file '{path}' {what} ({reason.Message}); logging to standard error only.");
    }
}
