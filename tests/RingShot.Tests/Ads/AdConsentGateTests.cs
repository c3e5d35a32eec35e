/*
 * Checks the gate that stands between the ad calls and the network until consent is given. The
 * scripted network serves as both the placement and the banner side and logs what reaches it,
 * while the gate lists what it holds back. Tests set consented and step the host, since the gate
 * releases held calls as a system of the world. xUnit makes a new instance for each test, so host,
 * network and consent start fresh.
 */
using RingShot.Engine.Ads;
using RingShot.Engine.Hosting;

namespace RingShot.Tests.Ads;

public sealed class AdConsentGateTests : IDisposable
{
    private readonly HeadlessHost host = new((_, _) => { });
    private readonly ScriptedAdNetwork network = new() { ReadyAfterChecks = 0 };
    private readonly AdConsentGate gate;
    private bool consented;

    public AdConsentGateTests()
    {
        gate = new AdConsentGate(network, network, () => consented);
        host.World.AddSystem(gate);
    }

    /// <summary>
    /// The gate has two Initialize methods of the same shape; going through IAdBanner reaches the
    /// banner's one, which is held under its own name.
    /// </summary>
    private IAdBanner Banner => gate;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Before_the_consent_nothing_reaches_the_network_nothing_is_ready_and_no_content_is_handed_out()
    {
        gate.Initialize("g", true);
        Banner.Initialize("g", true);
        for (var i = 0; i < 33; i++)
        {
            Banner.Load(AdPlacementIds.Banner);
        }

        Banner.Show(AdPlacementIds.Banner);
        host.Step(120);

        Assert.False(gate.IsReady(AdPlacementIds.Rewarded) || gate.IsReady(AdPlacementIds.Interstitial));
        Assert.Null(gate.GetContent(AdPlacementIds.Interstitial));
        Assert.False(gate.IsLoaded);
        Assert.Empty(network.Calls);
        // The 33 loads are held as a single entry.
        Assert.Equal(["Initialize", "InitializeBanner", "Load", "ShowBanner"], gate.Held);
    }

    [Fact]
    public void The_consent_stored_lets_the_held_calls_through_in_order_at_the_end_of_that_frame_and_the_banner_shows_once_loaded()
    {
        network.BannerLoadsNeeded = 2;
        gate.Initialize("g", false);
        Banner.Initialize("g", false);
        Banner.Load(AdPlacementIds.Banner);
        Banner.Show(AdPlacementIds.Banner);
        host.Step();

        consented = true;
        host.Step();
        // One load of the two needed has gone through, so the show is still held.
        Assert.Equal(["Initialize g False", "Initialize g False", "Load banner"], network.Calls);

        Banner.Load(AdPlacementIds.Banner);
        host.Step();
        Assert.Equal(["Initialize g False", "Initialize g False", "Load banner", "Load banner", "ShowBanner banner"], network.Calls);
        Assert.True(gate.IsOpen);
        Assert.Empty(gate.Held);
    }

    [Fact]
    public void A_hide_after_a_held_show_keeps_the_banner_hidden()
    {
        Banner.Load(AdPlacementIds.Banner);
        Banner.Show(AdPlacementIds.Banner);
        Banner.Hide(false);

        consented = true;
        host.Step(3);

        // The hide takes the place of the held show, which must not reach the network.
        Assert.Equal(["Load banner", "HideBanner False"], network.Calls);
    }

    [Fact]
    public void From_the_consent_on_every_call_goes_straight_through()
    {
        consented = true;
        var outcomes = new List<AdOutcome>();

        // No frame has run since consent was set: the gate asks the delegate at the call.
        Assert.True(gate.IsReady(AdPlacementIds.Rewarded));
        gate.Show(gate.GetContent(AdPlacementIds.Rewarded)!, outcomes.Add);
        Banner.Load(AdPlacementIds.Banner);
        Banner.Show(AdPlacementIds.Banner);

        Assert.Equal(["IsReady rewardedVideo", "GetContent rewardedVideo", "Show rewardedVideo with callback", "Load banner", "ShowBanner banner"], network.Calls);
        Assert.Equal([AdOutcome.Finished], outcomes);
    }
}
