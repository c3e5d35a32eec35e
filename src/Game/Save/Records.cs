namespace RingShot.Save;

/// <summary>
/// The bests a player chases, each under its own key: the level ("BestLevel"), the most towers cleared in a row
/// without a loss ("BestStreak"), and the most towers in a row cleared with no shot wasted, every bullet fired at the
/// tower striking a fresh segment of it ("BestPerfectStreak").
/// </summary>
public static class Records
{
    public static readonly Record Level = new(BestLevel.Key);

    public static readonly Record Streak = new("BestStreak");

    public static readonly Record Perfect = new("BestPerfectStreak");
}
