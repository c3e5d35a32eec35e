using RingShot.Engine.Core;
using RingShot.Engine.Services;
using RingShot.Tests.Support;

namespace RingShot.Tests.Services;

public sealed class LogSinksTests
{
    [Fact]
    public void Entries_reach_the_console_and_are_appended_to_the_log_file_across_runs()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "ringshot");
        var console = new StringWriter();
        for (var run = 0; run < 2; run++)
        {
            var log = new Log();
            using var sinks = new LogSinks(data, console);
            sinks.Attach(log);
            log.Info("Ключ создан");
            log.Error($"run {run} failed");
        }

        Assert.Equal(["info: Ключ создан", "error: run 0 failed", "info: Ключ создан", "error: run 1 failed"], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        var lines = File.ReadAllLines(Path.Combine(data, LogSinks.FileName));
        Assert.Equal(4, lines.Length);
        Assert.EndsWith(" info: Ключ создан", lines[2], StringComparison.Ordinal);
        Assert.EndsWith(" error: run 1 failed", lines[3], StringComparison.Ordinal);
    }
}
