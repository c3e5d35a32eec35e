using System.CommandLine;
using System.CommandLine.Invocation;

namespace RingShot.Launch;

/// <summary>
/// Marks --help and --version as requests that <see cref="LaunchCommand"/> answers itself. Unlike the library's own
/// actions it keeps the parse errors, so "--help --bogus" still reports "--bogus".
/// </summary>
internal sealed class LaunchRequest : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult) => 0;
}
