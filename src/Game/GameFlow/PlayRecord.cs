using RingShot.Engine.Core;

namespace RingShot.GameFlow;

/// <summary>Shots fired, fresh hits and losses over the whole run, across every reload of the game scene.</summary>
public static class PlayRecord
{
    private static readonly RunLocal<int> ShotCount = new(0);
    private static readonly RunLocal<int> HitCount = new(0);
    private static readonly RunLocal<int> LossCount = new(0);

    public static int Shots => ShotCount.Value;

    public static int Hits => HitCount.Value;

    public static int Losses => LossCount.Value;

    public static void Shot() => ShotCount.Value++;

    public static void Hit() => HitCount.Value++;

    public static void Loss() => LossCount.Value++;
}
