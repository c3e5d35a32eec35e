namespace RingShot.Engine.Routines;

/// <summary>The four waits a routine can yield. Yielding null also waits one frame.</summary>
public sealed class Wait : IWait
{
    private Wait(WaitKind kind, float seconds)
    {
        Kind = kind;
        Seconds = seconds;
    }

    /// <summary>Resume in the next frame's routine step.</summary>
    public static Wait NextFrame { get; } = new(WaitKind.NextFrame, 0f);

    /// <summary>Resume after drawing, at the end of this frame.</summary>
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame, 0f);

    public WaitKind Kind { get; }

    public float Seconds { get; }

    /// <summary>Resume in the first frame whose game clock is at least <paramref name="seconds"/> past the wait.</summary>
    public static Wait GameSeconds(float seconds) => new(WaitKind.GameSeconds, seconds);

    /// <summary>Resume in the first frame whose real clock is at least <paramref name="seconds"/> past the wait.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);
}
