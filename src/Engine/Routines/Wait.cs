using RingShot.Engine.Core;

namespace RingShot.Engine.Routines;

/// <summary>The four waits a routine can yield. Yielding null also waits one frame.</summary>
public sealed class Wait : IWait
{
    private const int CacheLimit = 256;

    // Each run keeps its own waits: what one run allocates never depends on what another has asked for.
    private static readonly RunLocal<Dictionary<float, Wait>?> GameCache = new(null);
    private static readonly RunLocal<Dictionary<float, Wait>?> RealCache = new(null);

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
    public static Wait GameSeconds(float seconds) => Cached(GameCache, WaitKind.GameSeconds, seconds);

    /// <summary>Resume in the first frame whose real clock is at least <paramref name="seconds"/> past the wait.</summary>
    public static Wait RealSeconds(float seconds) => Cached(RealCache, WaitKind.RealSeconds, seconds);

    // Waits hold no state of a run, so equal ones are shared within the run and a routine's loop allocates nothing.
    private static Wait Cached(RunLocal<Dictionary<float, Wait>?> runCache, WaitKind kind, float seconds)
    {
        var cache = runCache.Value ??= [];
        if (cache.TryGetValue(seconds, out var wait))
        {
            return wait;
        }

        wait = new Wait(kind, seconds);
        if (cache.Count < CacheLimit)
        {
            cache[seconds] = wait;
        }

        return wait;
    }
}
