/*
 * Runs LogSinks against a temporary folder and a StringWriter as console, checking that entries
 * reach both and that trouble with the file never silences the console. Each test builds a Log,
 * attaches the sinks to it, logs a few entries and then reads back the console text by lines. The
 * file is made unusable in four ways: a directory in its place, a symbolic link, a named pipe, and
 * a stream whose writes fail.
 */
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
        // Each pass stands for one run of the program. The sinks are disposed at the end of the
        // loop body, so the second run opens the file after the first has let go of it.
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

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_logging_on_the_console_with_one_line_saying_so()
    {
        using var folder = new TempFolder();
        // A directory with the log file's name makes opening it as a file fail.
        Directory.CreateDirectory(folder.File(LogSinks.FileName));
        var console = new StringWriter();
        var log = new Log();

        using (var sinks = new LogSinks(folder.Path, console))
        {
            sinks.Attach(log);
            log.Info("first");
            log.Error("second");
        }

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Three lines are one notice about the file plus the two entries; the notice comes first
        // because the open fails before anything is logged.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith($"error: The log file '{folder.File(LogSinks.FileName)}' cannot be opened (", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("); logging to standard error only.", lines[0], StringComparison.Ordinal);
        Assert.Equal(["info: first", "error: second"], lines[1..]);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.File(LogSinks.FileName)));
    }

    [Fact]
    public void A_link_at_the_log_file_is_never_written_through()
    {
        using var folder = new TempFolder();
        using var elsewhere = new TempFolder();
        var victim = elsewhere.File("victim.txt");
        File.WriteAllText(victim, "precious");
        // Opening by path would follow this link and append to the victim, so the sinks must
        // notice the link itself and refuse it.
        File.CreateSymbolicLink(folder.File(LogSinks.FileName), victim);
        var console = new StringWriter();
        var log = new Log();

        using (var sinks = new LogSinks(folder.Path, console))
        {
            sinks.Attach(log);
            log.Info("first");
        }

        Assert.Equal("precious", File.ReadAllText(victim));
        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^error: The log file '.*' cannot be opened \(.*not a regular file.*\); logging to standard error only\.$", lines[0]);
        Assert.Equal("info: first", lines[1]);
    }

    [Fact]
    public void A_named_pipe_at_the_log_file_takes_no_line_and_the_console_goes_on()
    {
        using var folder = new TempFolder();
        var pipe = folder.File(LogSinks.FileName);
        NamedPipe.Make(pipe);
        // The reading end is open before the sinks start, because opening a pipe for writing can
        // block or fail while nobody reads it.
        using var reader = new Microsoft.Win32.SafeHandles.SafeFileHandle(NamedPipe.OpenReader(pipe), ownsHandle: true);
        var console = new StringWriter();
        var log = new Log();

        using (var sinks = new LogSinks(folder.Path, console))
        {
            sinks.Attach(log);
            log.Info("first");
        }

        using (var pipeRead = new FileStream(reader, FileAccess.Read, 1))
        {
            // A read of 0 bytes means end of stream: no writer is left and no line was put into
            // the pipe.
            Assert.Equal(0, pipeRead.Read(new byte[64]));
        }

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Matches(@"^error: The log file '.*' cannot be opened \(.*not a regular file.*\)", lines[0]);
        Assert.Equal(["info: first"], lines[1..]);
    }

    [Fact]
    public void A_log_file_that_stops_taking_writes_is_given_up_once_and_the_console_goes_on()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        var log = new Log();
        // The third argument replaces the opened file with a stream that accepts opening but
        // throws IOException on every write.
        using var sinks = new LogSinks(folder.Path, console, _ => new FullDisk());
        sinks.Attach(log);

        log.Info("first");
        log.Info("second");

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The first entry reaches the console before its file write fails, so the notice stands
        // between the entries. The second entry adds no notice, which shows the file was dropped
        // after one failure.
        Assert.Equal(3, lines.Length);
        Assert.Equal("info: first", lines[0]);
        Assert.Matches(@"^error: The log file '.*' cannot be written \(.+\); logging to standard error only\.$", lines[1]);
        Assert.Equal("info: second", lines[2]);
    }
}
