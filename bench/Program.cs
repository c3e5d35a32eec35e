using BenchmarkDotNet.Running;

namespace RingShot.Bench;

public static class Program
{
    /// <summary>
    /// <c>frames ...</c> times a whole headless run; <c>frame-trace ...</c> traces the frames of a scripted session; <c>draw ...</c> compares the game's drawing with a naive loop
    /// in a window; <c>first-frame</c> times the window's start; <c>pictures</c>
    /// saves a fixed set of pictures for comparing builds; anything else goes to BenchmarkDotNet (for example
    /// <c>--filter *Steady*</c>).
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frames")
        {
            return WholeGameRun.Run(args[1..], Console.Out);
        }

        if (args.Length > 0 && args[0] == "first-frame")
        {
            return FirstFrame.Run(args[1..], Console.Out);
        }

        if (args.Length > 0 && args[0] == "pictures")
        {
            return Pictures.Run(args[1..], Console.Out);
        }

        if (args.Length > 0 && args[0] == "frame-trace")
        {
            return FrameTrace.Run(args[1..], Console.Out);
        }

        if (args.Length > 0 && args[0] == "draw")
        {
            return DrawComparison.Run(args[1..], Console.Out);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
