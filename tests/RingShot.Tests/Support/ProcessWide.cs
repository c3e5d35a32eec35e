namespace RingShot.Tests.Support;

/// <summary>
/// The one collection whose tests run alone, after the classes that run side by side: for a test that reads or
/// changes what the whole process shares (the collector's counts, the environment, the current folder, the console),
/// and for one that starts another program, which begins as a copy of this process with its open files and the
/// locks on them: a test beside it that let go of a file or a data folder could find it still held.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide";
}
