/*
 * Parses the command line, then runs the game or, without options, returns the parser's exit code
 * or UsageError.
 */
using RingShot.Content;
using RingShot.Launch;

namespace RingShot;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, exitCode) = new LaunchCommand(ContentSetup.SceneNames).Parse(args, Console.Out, Console.Error);
        return options is null ? exitCode ?? LaunchCommand.UsageError : GameLauncher.Run(options, Console.Out, Console.Error);
    }
}
