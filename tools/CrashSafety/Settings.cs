/*
 * Turns the command line into run settings by laying flag and value pairs over defaults, stopping
 * at the first pair it can't accept.
 */
using System.Globalization;

namespace RingShot.Tools.CrashSafety;

/// <summary>How many kills, the seed of their moments, and the window of those moments after each start.</summary>
public sealed record Settings(int Runs, int Seed, int MinMilliseconds, int MaxMilliseconds)
{
    public static bool TryParse(string[] args, out Settings settings, out string problem)
    {
        settings = new Settings(100, 1, 100, 2500);
        problem = string.Empty;
        for (var i = 0; i < args.Length; i += 2)
        {
            // NumberStyles.None takes digits only, so "-5", " 5" and a missing value all become
            // null, which no accepted case below matches.
            var value = i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : (int?)null;
            switch (args[i], value)
            {
                case ("--runs", >= 1):
                    settings = settings with { Runs = value.Value };
                    break;
                case ("--seed", not null):
                    settings = settings with { Seed = value.Value };
                    break;
                // Must exceed the fixed minimum of 100, which keeps the window valid: 101 passes,
                // 100 falls to the default case.
                case ("--max-ms", > 100):
                    settings = settings with { MaxMilliseconds = value.Value };
                    break;
                default:
                    problem = $"Bad argument '{args[i]}'{(i + 1 < args.Length ? $" '{args[i + 1]}'" : string.Empty)}.";
                    return false;
            }
        }

        return true;
    }
}
