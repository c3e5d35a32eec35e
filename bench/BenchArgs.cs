using System.Globalization;
using RingShot.Desktop.Quality;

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

    /// <summary><c>--size WxH</c>, 540 × 960 when not given.</summary>
    public static (int Width, int Height) Size(IReadOnlyList<string> args)
    {
        var parts = (Option(args, "--size") ?? "540x960").Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// <c>--quality auto|high|low</c> (auto when not given), or <c>--step N</c>, a fixed step of the ladder from 0 (the
    /// highest) down; the step is then the governor's fixed one and <paramref name="step"/> names it.
    /// </summary>
    public static QualityMode Quality(IReadOnlyList<string> args, out int? step)
    {
        step = Option(args, "--step") is { } n ? int.Parse(n, CultureInfo.InvariantCulture) : null;
        return Enum.Parse<QualityMode>(Option(args, "--quality") ?? "auto", ignoreCase: true);
    }
}
