namespace RingShot.Engine.Core;

/// <summary>
/// The application log: messages are kept verbatim. Every entry goes to the attached sinks
/// (standard error, a log file) and the most recent ones stay readable for tests.
/// </summary>
public sealed class Log
{
    private const int Kept = 2000;
    private readonly List<LogEntry> entries = [];
    private readonly List<Action<LogEntry>> sinks = [];

    public IReadOnlyList<LogEntry> Entries => entries;

    public void AddSink(Action<LogEntry> sink) => sinks.Add(sink);

    public void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public IEnumerable<string> Errors => entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Clear() => entries.Clear();

    private void Write(LogEntry entry)
    {
        if (entries.Count == Kept)
        {
            entries.RemoveAt(0);
        }

        entries.Add(entry);
        foreach (var sink in sinks)
        {
            sink(entry);
        }
    }
}
