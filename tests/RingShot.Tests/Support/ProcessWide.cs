namespace RingShot.Tests.Support;

/// <summary>
/// The one collection whose tests run alone, after the classes that run side by side: for a test that reads or
/// changes what the whole process shares (the collector's counts, the environment, the current folder, the console).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide";
}
