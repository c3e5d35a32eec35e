using RingShot.Engine.Core;

namespace RingShot.GameFlow;

/// <summary>Shots fired, fresh hits and losses over the whole run, across every reload of the game scene.</summary>
public static class PlayRecord
{
    private static readonly RunLocal<int> shots = new(0);
    private static readonly RunLocal<int> hits = new(0);
    private static readonly RunLocal<int> losses = new(0);

    public static int Shots => shots.Value;

    public static int Hits => hits.Value;

    public static int Losses => losses.Value;

    public static void Shot() => shots.Value++;

    public static void Hit() => hits.Value++;

    public static void Loss() => losses.Value++;
}
