using RingShot.Content;
using RingShot.Engine.Ads;
using RingShot.Engine.Core;
using RingShot.GameFlow;
using RingShot.Save;

namespace RingShot.Launch;

/// <summary>The lines a headless run, or a windowed one ended by its frame count, ends with.</summary>
public static class RunSummary
{
    /// <summary>Writes the run's lines: the level and coins, the adverts, the play.</summary>
    public static void Write(TextWriter output, World world, CountingAdNetwork ads)
    {
        output.WriteLine(Describe(world));
        output.WriteLine(DescribeAds(ads));
        output.WriteLine(DescribePlay(world));
    }

    public static string Describe(World world) => world.FindFirst<GameController>() is { } game
        ? $"level {game.level} coins {world.FindFirst<MoneyController>()?.Money ?? 0}"
        : $"scene {world.Scenes.ActiveName}";

    /// <summary>Shots, fresh hits and losses over the run, and the best level kept in the preferences.</summary>
    public static string DescribePlay(World world)
    {
        // The counts belong to the run of the current world.
        world.MakeCurrent();
        var best = world.Services.Preferences.GetInt(SaveStore.ProjectName + BestLevel.Key, 0);
        return $"play shots {PlayRecord.Shots} hits {PlayRecord.Hits} losses {PlayRecord.Losses} best {best}";
    }

    /// <summary>
    /// Ends a run whose progress could not be stored (call after the world's last save) with a line that says so
    /// and why; writes nothing when all was stored.
    /// </summary>
    /// <returns>Whether the progress was stored.</returns>
    public static bool WriteUnsaved(TextWriter output, World world)
    {
        var preferences = world.Services.Preferences;
        if (!preferences.HasUnsavedChanges)
        {
            return true;
        }

        output.WriteLine($"progress not saved: {preferences.SaveProblem}");
        return false;
    }

    /// <summary>The adverts shown and how they ended.</summary>
    public static string DescribeAds(CountingAdNetwork ads) =>
        $"ads interstitial {ads.Interstitials} rewarded {ads.Rewarded} finished {ads.Finished} skipped {ads.Skipped} failed {ads.Failed}";
}
