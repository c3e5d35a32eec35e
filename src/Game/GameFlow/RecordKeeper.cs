using RingShot.Save;
using RingShot.UI;

namespace RingShot.GameFlow;

/// <summary>
/// Counts the records of the run being played and keeps the bests (<see cref="Records"/>). A tower cleared raises
/// the level, adds one to the towers cleared in a row without a loss, and one to the towers in a row cleared with no
/// shot wasted when every bullet fired at it struck a fresh segment of it: as many bullets as it had segments, none
/// still flying when it sank. Any loss ends both runs, a loss that a video continued too, and the tower it happened
/// on does not count; a reload starts the scene, and its counts, afresh. A best beaten for the first time in a run
/// (there must have been one to beat) is celebrated on the banner. Records are kept by the real game only: a scene
/// that plays for show sets <see cref="KeepRecords"/> off.
/// </summary>
public sealed class RecordKeeper : Singleton<RecordKeeper>
{
    public bool KeepRecords = true;
    public RecordBanner? Banner;
    private int streak;
    private int perfect;
    private int shotsAtStop;
    private int segmentsAtStop = -1;
    private bool lostAtStop;
    private int levelToBeat;
    private int streakToBeat;
    private int perfectToBeat;

    /// <summary>Towers cleared in a row without a loss in this run.</summary>
    internal int Streak => streak;

    /// <summary>Towers in a row cleared with no shot wasted in this run.</summary>
    internal int Perfect => perfect;

    /// <summary>The tower of a stop is set up with <paramref name="segments"/> segments in all; the stop's shots count from here.</summary>
    public void StopSetUp(int segments)
    {
        shotsAtStop = PlayRecord.Shots;
        segmentsAtStop = segments;
        lostAtStop = false;
    }

    /// <summary>The stop's tower is cleared and the level is now <paramref name="level"/>.</summary>
    public void TowerCleared(int level)
    {
        if (!KeepRecords)
        {
            return;
        }

        var clean = !lostAtStop && PlayRecord.Shots - shotsAtStop == segmentsAtStop;
        streak = lostAtStop ? 0 : streak + 1;
        perfect = clean ? perfect + 1 : 0;
        var newLevel = Beaten(Records.Level, level, ref levelToBeat);
        var newStreak = Beaten(Records.Streak, streak, ref streakToBeat);
        var newPerfect = Beaten(Records.Perfect, perfect, ref perfectToBeat);
        if (newLevel || newStreak || newPerfect)
        {
            Banner?.Celebrate(newLevel, newStreak, newPerfect);
        }
    }

    public void Lost()
    {
        streak = 0;
        perfect = 0;
        lostAtStop = true;
    }

    protected override void OnCreated()
    {
        levelToBeat = Records.Level.Get();
        streakToBeat = Records.Streak.Get();
        perfectToBeat = Records.Perfect.Get();
    }

    /// <summary>
    /// Keeps the value as the best when it is one, and tells whether it passes, for the first time in this run, the
    /// best the run started with; that best is then spent, so each record is celebrated once a run.
    /// </summary>
    private static bool Beaten(Record record, int value, ref int toBeat)
    {
        record.Keep(value);
        if (toBeat <= 0 || value <= toBeat)
        {
            return false;
        }

        toBeat = 0;
        return true;
    }
}
