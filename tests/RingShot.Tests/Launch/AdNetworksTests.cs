/*
 * Checks how AdNetworks.Connect wires an ad network into a world's services, and how the consent
 * gate in front of it behaves. A test creates a world, with consent stored or not, connects a
 * network, then calls the services as the game would. Results are read from the reported outcomes,
 * from the summary line made of the returned counts, or from the calls a scripted network
 * recorded.
 */
using RingShot.Content;
using RingShot.Engine.Ads;
using RingShot.Engine.Core;
using RingShot.Launch;
using RingShot.UI;

namespace RingShot.Tests.Launch;

public sealed class AdNetworksTests
{
    [Theory]
    [InlineData(AdsChoice.Finish, AdOutcome.Finished, "ads interstitial 1 rewarded 1 finished 1 skipped 0 failed 0")]
    [InlineData(AdsChoice.Skip, AdOutcome.Skipped, "ads interstitial 1 rewarded 1 finished 0 skipped 1 failed 0")]
    [InlineData(AdsChoice.Fail, AdOutcome.Failed, "ads interstitial 1 rewarded 1 finished 0 skipped 0 failed 1")]
    public void An_instant_network_is_ready_at_once_reports_its_outcome_and_is_counted(AdsChoice choice, AdOutcome outcome, string line)
    {
        // Consent has to be stored, because the gate would otherwise report nothing as ready.
        var world = Consented();
        var counted = AdNetworks.Connect(world, choice, 1, out var demo);
        var ads = world.Services.AdPlacements;
        var reported = new List<AdOutcome>();

        Assert.True(ads.IsReady(AdPlacementIds.Rewarded) && ads.IsReady(AdPlacementIds.Interstitial));
        // Shown without a callback, so the list of reported outcomes holds the rewarded ad's
        // result alone. The summary line also counts one outcome for the two ads shown.
        ads.Show(ads.GetContent(AdPlacementIds.Interstitial)!);
        ads.Show(ads.GetContent(AdPlacementIds.Rewarded)!, reported.Add);

        Assert.Null(demo);
        Assert.IsType<AdConsentGate>(world.Services.AdBanner);
        // One gate object fills both service slots, so calls to placements and to the banner are
        // held in a single order.
        Assert.Same(world.Services.AdPlacements, world.Services.AdBanner);
        Assert.Equal([outcome], reported);
        Assert.Equal(line, RunSummary.DescribeAds(counted));
    }

    [Fact]
    public void No_network_is_never_ready_and_its_banner_never_loads()
    {
        var world = new World(1);
        var counted = AdNetworks.Connect(world, AdsChoice.None, 1, out _);
        var banner = world.Services.AdBanner;
        // Loading a banner leaves it unloaded, and it does not appear in the counts below.
        banner.Load(AdPlacementIds.Banner);

        Assert.False(world.Services.AdPlacements.IsReady(AdPlacementIds.Rewarded));
        Assert.False(banner.IsLoaded);
        Assert.Equal("ads interstitial 0 rewarded 0 finished 0 skipped 0 failed 0", RunSummary.DescribeAds(counted));
    }

    [Fact]
    public void The_demo_network_is_handed_back_for_the_window_to_show()
    {
        var world = Consented();
        AdNetworks.Connect(world, AdsChoice.Demo, 1, out var demo);

        Assert.NotNull(demo);
        world.Services.AdPlacements.Initialize("demo", true);
        // The test-mode flag given to the service arrives at the returned object, so both lead to
        // the same network.
        Assert.True(demo.TestMode);
    }

    [Fact]
    public void Before_the_privacy_policy_is_accepted_the_network_hears_nothing_and_after_it_hears_the_held_calls_in_order()
    {
        var world = new World(1);
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0 };
        // The same object serves as placements and as banner, so its call list shows the order
        // across both.
        AdNetworks.Connect(world, network, network);
        var ads = world.Services.AdPlacements;
        var banner = world.Services.AdBanner;

        ads.Initialize("ringshot", true);
        banner.Initialize("ringshot", true);
        banner.Load(AdPlacementIds.Banner);
        // Questions asked before consent get an immediate false or null and are not held for
        // later.
        Assert.False(ads.IsReady(AdPlacementIds.Rewarded));
        Assert.Null(ads.GetContent(AdPlacementIds.Rewarded));
        Assert.Empty(network.Calls);

        world.Services.Preferences.SetInt(SaveStore.ProjectName + PrivacyPolicyOnStart.ConsentKey, 1);
        Assert.True(ads.IsReady(AdPlacementIds.Rewarded));
        // Both Initialize calls and the banner load are replayed first, in the order made. The
        // single IsReady is the one asked after consent; the earlier question is not repeated.
        Assert.Equal(["Initialize ringshot True", "Initialize ringshot True", "Load banner", "IsReady rewardedVideo"], network.Calls);
    }

    /// <summary>
    /// A world in which the privacy policy counts as accepted, stored under the same preference key
    /// that the gate test sets by hand.
    /// </summary>
    private static World Consented()
    {
        var world = new World(1);
        world.Services.Preferences.SetInt(SaveStore.ProjectName + PrivacyPolicyOnStart.ConsentKey, 1);
        return world;
    }
}
