using System.Globalization;

namespace RingShot.Desktop.Quality;

/// <summary>
/// One step of the drawing quality: the samples per pixel of the 3D scene (0: no multisampling) and the share of the
/// window's resolution it is drawn at before it is scaled up. The interface is always drawn at the window's own.
/// </summary>
public readonly record struct QualityStep(int Samples, float Scale)
{
    /// <summary>From the highest to the lowest: multisampling goes first, then resolution, down to half.</summary>
    public static readonly IReadOnlyList<QualityStep> Ladder =
    [
        new(4, 1f),
        new(0, 1f),
        new(0, 0.75f),
        new(0, 0.5f),
    ];

    public static int Highest => 0;

    public static int Lowest => Ladder.Count - 1;

    /// <summary>The highest step without multisampling.</summary>
    public static int Plain => 1;

    /// <summary>A side of the scene's target at this step for a window side, at least one pixel.</summary>
    public int Side(int windowSide) => Math.Max(1, (int)MathF.Round(windowSide * Scale));

    /// <summary>Such as "4x MSAA, 100 %" or "no MSAA, 75 %".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{(Samples > 1 ? $"{Samples}x MSAA" : "no MSAA")}, {Scale * 100f:0} %");
}
