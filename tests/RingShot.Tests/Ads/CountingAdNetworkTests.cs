/*
 * Checks that CountingAdNetwork tallies adverts while handing each tested call on to what it
 * wraps. One ScriptedAdNetwork is passed as both the advert network and the banner, so its call
 * list shows both interfaces in a single order. Counts reads the tallies as interstitials,
 * rewarded, finished, skipped, failed.
 */
using RingShot.Engine.Ads;

namespace RingShot.Tests.Ads;

public sealed class CountingAdNetworkTests
{
    [Theory]
    [InlineData(AdOutcome.Finished, 1, 0, 0)]
    [InlineData(AdOutcome.Skipped, 0, 1, 0)]
    [InlineData(AdOutcome.Failed, 0, 0, 1)]
    public void A_rewarded_advert_counts_once_shown_and_its_outcome_once_reported(AdOutcome outcome, int finished, int skipped, int failed)
    {
        // Deferred holds the outcome back until Complete, so the counts can be read between the
        // showing and its report.
        var fake = new ScriptedAdNetwork { ReadyAfterChecks = 0, Outcome = outcome, Deferred = true };
        var ads = new CountingAdNetwork(fake, fake);
        var reported = new List<AdOutcome>();

        ads.Show(ads.GetContent(AdPlacementIds.Rewarded)!, reported.Add);
        Assert.Equal((0, 1, 0, 0, 0), Counts(ads));

        fake.Complete();
        Assert.Equal([outcome], reported);
        Assert.Equal((0, 1, finished, skipped, failed), Counts(ads));
    }

    [Fact]
    public void Interstitials_count_by_their_placement_and_report_no_outcome()
    {
        var fake = new ScriptedAdNetwork { ReadyAfterChecks = 0 };
        var ads = new CountingAdNetwork(fake, fake);

        ads.Show(ads.GetContent(AdPlacementIds.Interstitial)!);
        ads.Show(ads.GetContent(AdPlacementIds.Interstitial)!);
        ads.Show(ads.GetContent(AdPlacementIds.Rewarded)!, _ => { });

        // The single finished count comes from the rewarded advert; the two interstitials add to
        // their own tally only.
        Assert.Equal((2, 1, 1, 0, 0), Counts(ads));
        Assert.Equal(2, fake.Shown[AdPlacementIds.Interstitial]);
    }

    [Fact]
    public void Every_call_reaches_the_network_behind_it()
    {
        // With one check needed, the first IsReady answers false and the second true, and both
        // appear in the call list.
        var fake = new ScriptedAdNetwork { ReadyAfterChecks = 1 };
        var ads = new CountingAdNetwork(fake, fake);
        IAdBanner banner = ads;

        // The differing flags, true here and false for the banner, tell the two Initialize calls
        // apart in the list.
        ads.Initialize("game", true);
        banner.Initialize("game", false);
        Assert.False(ads.IsReady(AdPlacementIds.Rewarded));
        Assert.True(ads.IsReady(AdPlacementIds.Rewarded));
        banner.Load(AdPlacementIds.Banner);
        Assert.True(banner.IsLoaded);
        banner.Show(AdPlacementIds.Banner);
        banner.Hide(false);

        Assert.Equal(
            ["Initialize game True", "Initialize game False", "IsReady rewardedVideo", "IsReady rewardedVideo", "Load banner", "ShowBanner banner", "HideBanner False"],
            fake.Calls);
    }

    private static (int, int, int, int, int) Counts(CountingAdNetwork ads) => (ads.Interstitials, ads.Rewarded, ads.Finished, ads.Skipped, ads.Failed);
}
