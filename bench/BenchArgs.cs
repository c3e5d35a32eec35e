namespace RingShot.Bench;

/// <summary>The few options the hand-run commands take, as <c>--name value</c> pairs.</summary>
public static class BenchArgs
{
    public static string? Option(IReadOnlyList<string> args, string name)
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == name)
            {
                return args[i + 1];
            }
        }

        return null;
    }
}
