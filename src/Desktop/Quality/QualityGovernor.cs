namespace RingShot.Desktop.Quality;

/// <summary>
/// Chooses the step of <see cref="QualityStep.Ladder"/> the scene is drawn at. <see cref="QualityMode.High"/> and
/// <see cref="QualityMode.Low"/> keep theirs (without multisampling where the driver has none). <see cref="QualityMode.Auto"/>
/// starts at the highest step on a graphics card and without multisampling on a software renderer (never above it
/// there), and follows the time the frames take, as <see cref="Record"/> is told it:
/// <list type="bullet">
/// <item>a step down when the median of the last <see cref="DownWindow"/> frames is over the frame's budget;</item>
/// <item>back up when the step down did not make the median at least <see cref="LeastGain"/> shorter: it only cost
/// the picture (the frame's time is not in drawing pixels);</item>
/// <item>a step up when the median of the last <see cref="UpWindow"/> frames, grown by what the higher step is
/// expected to add, is within <see cref="UpShare"/> of the budget.</item>
/// </list>
/// The gap between the rules, fresh frames after every change, and a wait before a step is tried again after it failed
/// (doubled each time it fails again) keep it from going up and down.
/// </summary>
public sealed class QualityGovernor
{
    /// <summary>Frames whose median decides a step down, or whether it helped.</summary>
    public const int DownWindow = 30;

    /// <summary>Frames whose median decides a step up.</summary>
    public const int UpWindow = 120;

    /// <summary>Share of the budget a frame at the higher step may be expected to take for a step up.</summary>
    public const double UpShare = 0.75;

    /// <summary>Share by which a step down must shorten the frames to be kept.</summary>
    public const double LeastGain = 0.1;

    /// <summary>How much longer multisampling makes a frame, as measured on a software renderer.</summary>
    public const double MultisampleCost = 2.0;

    /// <summary>Seconds before a failed move is tried again, the first time; then twice as long each time, up to <see cref="LongestWait"/>.</summary>
    public const double FirstWait = 4.0;

    public const double LongestWait = 120.0;

    private readonly RecentValues frames = new(UpWindow);
    private readonly Retry[] upTo = new Retry[QualityStep.Ladder.Count];
    private readonly Retry[] downFrom = new Retry[QualityStep.Ladder.Count];

    /// <summary>The median that made the last step down, while it is on trial; 0 otherwise.</summary>
    private double before;

    /// <param name="softwareRenderer">The renderer draws on the processor (<see cref="SoftwareRenderer.Is"/>).</param>
    /// <param name="multisampling">The driver can draw multisampled targets.</param>
    public QualityGovernor(QualityMode mode, bool softwareRenderer, bool multisampling = true)
    {
        Mode = mode;
        Top = mode switch
        {
            QualityMode.Low => QualityStep.Lowest,
            QualityMode.Auto when softwareRenderer => QualityStep.Plain,
            _ => multisampling ? QualityStep.Highest : QualityStep.Plain,
        };
        Bottom = mode == QualityMode.Auto ? QualityStep.Lowest : Top;
        Index = Top;
        for (var i = 0; i < upTo.Length; i++)
        {
            upTo[i] = new Retry();
            downFrom[i] = new Retry();
        }
    }

    public QualityMode Mode { get; }

    /// <summary>The highest step it may choose.</summary>
    public int Top { get; }

    /// <summary>The lowest step it may choose.</summary>
    public int Bottom { get; }

    /// <summary>The chosen step's place on the ladder.</summary>
    public int Index { get; private set; }

    public QualityStep Step => QualityStep.Ladder[Index];

    /// <summary>Such as "quality auto: no MSAA, 100 %".</summary>
    public string Line => $"quality {Mode.ToString().ToLowerInvariant()}: {Step}";

    /// <summary>Takes a frame drawn at the chosen step.</summary>
    /// <param name="now">Seconds on a steady clock.</param>
    /// <param name="seconds">What the frame took, from its start to its presentation.</param>
    /// <param name="budget">Seconds a frame may take: one period of the display.</param>
    /// <returns>Whether the step changed.</returns>
    public bool Record(double now, double seconds, double budget)
    {
        if (Top == Bottom)
        {
            return false;
        }

        frames.Add(seconds);
        if (frames.Count < DownWindow)
        {
            return false;
        }

        var recent = frames.Median(DownWindow);
        if (before > 0.0)
        {
            var helped = recent <= before * (1.0 - LeastGain);
            before = 0.0;
            if (!helped)
            {
                downFrom[Index - 1].Fail(now);
                return Move(-1, 0.0);
            }
        }

        if (Index < Bottom && recent > budget && downFrom[Index].Open(now))
        {
            upTo[Index].Fail(now);
            return Move(+1, recent);
        }

        if (Index > Top && frames.Count >= UpWindow && upTo[Index - 1].Open(now) && frames.Median(UpWindow) * Growth(Index) <= budget * UpShare)
        {
            return Move(-1, 0.0);
        }

        return false;
    }

    /// <summary>How many times longer a frame at the step above <paramref name="index"/> is expected to take.</summary>
    private static double Growth(int index)
    {
        var from = QualityStep.Ladder[index];
        var to = QualityStep.Ladder[index - 1];
        var pixels = (double)(to.Scale * to.Scale) / (from.Scale * from.Scale);
        return to.Samples > from.Samples ? pixels * MultisampleCost : pixels;
    }

    private bool Move(int by, double trial)
    {
        Index += by;
        before = trial;
        frames.Clear();
        return true;
    }

    /// <summary>When a move that failed may be made again: after a wait that doubles with every failure.</summary>
    private sealed class Retry
    {
        private double wait = FirstWait;
        private double at = double.NegativeInfinity;

        public bool Open(double now) => now >= at;

        public void Fail(double now)
        {
            at = now + wait;
            wait = Math.Min(wait * 2.0, LongestWait);
        }
    }
}
