namespace RingShot.Replays;

/// <summary>
/// A run of the game scene up to a loss, enough to play it again exactly: where it began (<see cref="Start"/>), the
/// real seconds of every frame from its first to the loss, what reached the world before each frame (its input tape),
/// the advertising network's answers, and the loss itself.
/// </summary>
public sealed class RunRecording
{
    public RunRecording(RunStart start, float[] deltas, TapeEvent[] events, AdAnswer[] ads, LossFacts loss)
    {
        if (deltas.Length == 0 || start.FirstFrame + deltas.Length - 1 != loss.Frame)
        {
            throw new ArgumentException($"A recording of {deltas.Length} frames from frame {start.FirstFrame} cannot end in a loss at frame {loss.Frame}.", nameof(loss));
        }

        Start = start;
        Deltas = deltas;
        Events = events;
        Ads = ads;
        Loss = loss;
    }

    public RunStart Start { get; }

    /// <summary>The real seconds of each frame, the first frame's first.</summary>
    public IReadOnlyList<float> Deltas { get; }

    /// <summary>In frame order; within a frame, in the order they reached the world.</summary>
    public IReadOnlyList<TapeEvent> Events { get; }

    /// <summary>In the order the network gave them.</summary>
    public IReadOnlyList<AdAnswer> Ads { get; }

    public LossFacts Loss { get; }

    public long FirstFrame => Start.FirstFrame;

    /// <summary>The frame of the loss, the last one recorded.</summary>
    public long LastFrame => Loss.Frame;

    /// <summary>The real seconds of a recorded frame.</summary>
    public float DeltaOf(long frame) => Deltas[(int)(frame - FirstFrame)];

    /// <summary>The first frame of the last <paramref name="seconds"/> real seconds before the loss (the run's first frame when it is shorter).</summary>
    public long FrameBefore(float seconds)
    {
        var frame = LastFrame;
        var total = (double)DeltaOf(frame);
        while (frame > FirstFrame && total + DeltaOf(frame - 1) <= seconds)
        {
            frame--;
            total += DeltaOf(frame);
        }

        return frame;
    }
}
