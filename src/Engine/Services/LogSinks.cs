using System.Globalization;
using RingShot.Engine.Core;
using RingShot.Engine.Storage;

namespace RingShot.Engine.Services;

/// <summary>
/// Sends every log entry to standard error and appends it to <c>ringshot.log</c> in the data folder (created if
/// missing). Attach it before opening the preferences, so a damaged preference file is reported in the log file.
/// The log is appended only to a regular file: a link (never written through), a named pipe or a folder at its name,
/// like a log file that cannot be opened or written, is given up with one line on standard error, and logging goes
/// on there only.
/// </summary>
public sealed class LogSinks : IDisposable
{
    public const string FileName = "ringshot.log";
    private readonly TextWriter console;
    private readonly string path;
    private StreamWriter? file;

    public LogSinks(string dataDirectory, TextWriter console)
        : this(dataDirectory, console, RegularFile.OpenAppend)
    {
    }

    /// <param name="dataDirectory">The folder of the log file.</param>
    /// <param name="console">Standard error.</param>
    /// <param name="open">Opens the log file for appending.</param>
    internal LogSinks(string dataDirectory, TextWriter console, Func<string, Stream> open)
    {
        this.console = console;
        path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            file = new StreamWriter(open(path)) { AutoFlush = true };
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
