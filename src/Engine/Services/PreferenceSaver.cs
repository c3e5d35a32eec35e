using RingShot.Engine.Core;
using RingShot.Engine.Timing;

namespace RingShot.Engine.Services;

/// <summary>
/// Saves the world's preferences at the end of every frame in which one changed, and at quit. After a failed
/// save the next tries wait 1, 2, 4 ... and at most 30 seconds of real time (quit always tries), so a file that
/// cannot be written does not cost a full write and flush every frame; the first success writes every change.
/// </summary>
internal sealed class PreferenceSaver(AppServices services, GameClock clock) : WorldSystem
{
    public const double FirstRetryDelay = 1;
    public const double LongestRetryDelay = 30;

    private double retryDelay;
    private double nextTry;

    protected internal override void EndOfFrame()
    {
        if (services.Preferences.HasUnsavedChanges && clock.RealTime >= nextTry)
        {
            Save();
        }
    }

    protected internal override void Shutdown() => Save();

    private void Save()
    {
        if (services.Preferences.Save())
        {
            retryDelay = 0;
            return;
        }

        retryDelay = retryDelay == 0 ? FirstRetryDelay : Math.Min(retryDelay * 2, LongestRetryDelay);
        nextTry = clock.RealTime + retryDelay;
    }
}
