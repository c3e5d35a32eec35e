namespace RingShot.Replays;

/// <summary>
/// The run in progress as it is recorded: the real seconds of each frame, the input tape and the advertising answers,
/// in buffers made once at their full size, so recording a frame allocates nothing. A run longer than the buffers hold
/// stops being recorded (<see cref="Overflowed"/>); a loss in it cannot be watched again.
/// </summary>
public sealed class RunTape(int frameCapacity, int eventCapacity, int adCapacity)
{
    /// <summary>About 73 minutes at 60 frames a second.</summary>
    public const int DefaultFrames = 1 << 18;

    public const int DefaultEvents = 1 << 16;

    public const int DefaultAds = 1 << 12;

    private readonly float[] deltas = new float[frameCapacity];
    private readonly TapeEvent[] events = new TapeEvent[eventCapacity];
    private readonly AdAnswer[] ads = new AdAnswer[adCapacity];
    private int frames;
    private int eventCount;
    private int adCount;

    public RunTape()
        : this(DefaultFrames, DefaultEvents, DefaultAds)
    {
    }

    /// <summary>Frames recorded since the run began.</summary>
    public int Frames => frames;

    /// <summary>Whether the run outgrew a buffer; nothing more is recorded until the next run.</summary>
    public bool Overflowed { get; private set; }

    public void Clear()
    {
        frames = 0;
        eventCount = 0;
        adCount = 0;
        Overflowed = false;
    }

    public void AddFrame(float realDelta)
    {
        if (frames == deltas.Length)
        {
            Overflowed = true;
            return;
        }

        deltas[frames++] = realDelta;
    }

    public void Add(in TapeEvent entry)
    {
        if (eventCount == events.Length)
        {
            Overflowed = true;
            return;
        }

        events[eventCount++] = entry;
    }

    public void Add(in AdAnswer answer)
    {
        if (adCount == ads.Length)
        {
            Overflowed = true;
            return;
        }

        ads[adCount++] = answer;
    }

    /// <summary>The run so far, from <paramref name="start"/> to <paramref name="loss"/> in its last frame, in arrays of its own.</summary>
    public RunRecording Seal(RunStart start, LossFacts loss) =>
        new(start, deltas[..frames], events[..eventCount], ads[..adCount], loss);
}
