using RingShot.Engine.Ads;
using RingShot.Engine.Core;
using RingShot.Game;
using RingShot.Save;

namespace RingShot.Launch;

/// <summary>The two lines a headless run, or a windowed one ended by its frame count, ends with.</summary>
public static class RunSummary
{
    public static string Describe(World world) => world.FindFirst<GameController>() is { } game
        ? $"level {game.level} coins {world.FindFirst<MoneyController>()?.Money ?? 0}"
        : $"scene {world.Scenes.ActiveName}";

    /// <summary>The adverts shown and how they ended.</summary>
    public static string DescribeAds(CountingAdNetwork ads) =>
        $"ads interstitial {ads.Interstitials} rewarded {ads.Rewarded} finished {ads.Finished} skipped {ads.Skipped} failed {ads.Failed}";
}
