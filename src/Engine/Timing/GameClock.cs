namespace RingShot.Engine.Timing;

/// <summary>
/// Game and real time of one world. Game delta is real delta × <see cref="TimeScale"/>, capped at
/// <see cref="MaxDelta"/>; real delta is uncapped. Times are in seconds.
/// <para>Play is held (<see cref="Hold"/>) by a pause or a prompt: the time scale is 0 until the last holder lets go,
/// then it is what it was before the first one held.</para>
/// </summary>
public sealed class GameClock
{
    private readonly List<object> holders = [];
    private float scaleBeforeHold = 1f;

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

    /// <summary>Whether something holds play: game time stands still.</summary>
    public bool IsHeld => holders.Count > 0;

    /// <summary>
    /// Seconds of the current frame for the interface's fades and animations: the game delta, or, while play is held,
    /// the real delta (capped as the game delta is), so that a window opening over held play still finishes.
    /// </summary>
    public float InterfaceDeltaTime => IsHeld ? MathF.Min(RealDeltaTime, MaxDelta) : DeltaTime;

    public float PhysicsStepLength => PhysicsStep;

    /// <summary>Holds play for <paramref name="holder"/>; holding twice for the same holder is one hold.</summary>
    public void Hold(object holder)
    {
        if (holders.Contains(holder))
        {
            return;
        }

        if (holders.Count == 0)
        {
            scaleBeforeHold = TimeScale;
            TimeScale = 0f;
        }

        holders.Add(holder);
    }

    /// <summary>Lets go of <paramref name="holder"/>'s hold; the last one to let go brings the time scale back.</summary>
    public void Release(object holder)
    {
        if (holders.Remove(holder) && holders.Count == 0)
        {
            TimeScale = scaleBeforeHold;
        }
    }

    /// <summary>The clock's readings and its time scale; play must not be held, since the holders are not part of it.</summary>
    public ClockState State => new(Time, RealTime, FrameCount, DeltaTime, RealDeltaTime, TimeScale);

    /// <summary>
    /// Sets the clock to readings taken from another world's clock (<see cref="State"/>), so a world that takes over a
    /// run already under way counts on from where that run stood. Nothing may hold play here.
    /// </summary>
    public void Restore(ClockState state)
    {
        if (IsHeld)
        {
            throw new InvalidOperationException("A held clock cannot take other readings.");
        }

        Time = state.Time;
        RealTime = state.RealTime;
        FrameCount = state.FrameCount;
        DeltaTime = state.DeltaTime;
        RealDeltaTime = state.RealDeltaTime;
        TimeScale = state.TimeScale;
    }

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
