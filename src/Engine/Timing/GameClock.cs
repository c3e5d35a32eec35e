namespace RingShot.Engine.Timing;

/// <summary>
/// Game and real time of one world. Game delta is real delta × <see cref="TimeScale"/>, capped at
/// <see cref="MaxDelta"/>; real delta is uncapped. Times are in seconds.
/// </summary>
public sealed class GameClock
{
    /// <summary>Largest game delta of one frame.</summary>
    public const float MaxDelta = 1f / 3f;

    /// <summary>Length of one physics step in game seconds.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, unaffected by the time scale.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Game seconds since the world began.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world began.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public float PhysicsStepLength => PhysicsStep;

    internal void Advance(float realDelta)
    {
        realDelta = MathF.Max(0f, realDelta);
        FrameCount++;
        RealDeltaTime = realDelta;
        DeltaTime = MathF.Min(realDelta * MathF.Max(0f, TimeScale), MaxDelta);
        Time += DeltaTime;
        RealTime += realDelta;
    }
}
