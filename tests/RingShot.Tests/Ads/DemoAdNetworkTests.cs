/*
 * Exercises DemoAdNetwork through filling, showing, closing and failing, with Advance as its only
 * source of time. Network builds an uninitialised instance, Ready initialises it and waits out the
 * fill delay, and Showing also puts an advert on screen, so each test starts from the stage it
 * needs. Outcomes reported to the callback gather in one list per test, and the log catches what a
 * callback throws. The banner is initialised and loaded separately from the adverts.
 */
using System.Numerics;
using RingShot.Desktop.Ads;
using RingShot.Engine.Ads;
using RingShot.Engine.Core;

namespace RingShot.Tests.Ads;

/// <summary>The demo network's rules on its own clock: time moves only when the test advances it.</summary>
public sealed class DemoAdNetworkTests
{
    private static readonly Vector2 Window = new(540f, 960f);
    /// <summary>
    /// A fill rate of 1 and a failure rate of 0 take chance out of the results. Tests that need
    /// another rate copy this record with that one value changed.
    /// </summary>
    private static readonly DemoAdSettings Sure = new()
    {
        FillDelay = 2f, FillRate = 1f, FailureRate = 0f, InterstitialLength = 6f, RewardedLength = 8f, CloseAfter = 3f,
    };

    private readonly Log log = new();
    private readonly List<AdOutcome> outcomes = [];

    [Theory]
    [InlineData(AdPlacementIds.Interstitial)]
    [InlineData(AdPlacementIds.Rewarded)]
    public void A_placement_becomes_ready_when_the_fill_delay_has_passed_after_initialising(string placement)
    {
        var ads = Network(Sure);
        // These 5 s exceed the 2 s fill delay, yet nothing fills, because the delay counts only
        // from Initialize.
        ads.Advance(5f);
        Assert.False(ads.IsReady(placement));

        ads.Initialize("demo", false);
        ads.Advance(1.5f);
        Assert.False(ads.IsReady(placement));
        Assert.Null(ads.GetContent(placement));

        // 1.5 s and 0.5 s add up to exactly the 2 s delay, so reaching the delay is enough; it
        // need not be exceeded.
        ads.Advance(0.5f);
        Assert.True(ads.IsReady(placement));
        Assert.Equal(new AdContent(placement, AdContentKind.ShowableAd), ads.GetContent(placement));
        Assert.False(ads.IsReady("elsewhere"));
    }

    [Fact]
    public void With_a_fill_rate_of_0_nothing_is_ever_ready_nor_the_banner_loaded()
    {
        var ads = Network(Sure with { FillRate = 0f });
        IAdBanner banner = ads;
        ads.Initialize("demo", false);
        banner.Initialize("demo", false);

        // 100 turns of 0.5 s cover 50 s, or 25 fill delays, and the banner is asked for again on
        // each turn.
        for (var i = 0; i < 100; i++)
        {
            banner.Load(AdPlacementIds.Banner);
            ads.Advance(0.5f);
            Assert.False(ads.IsReady(AdPlacementIds.Interstitial) || ads.IsReady(AdPlacementIds.Rewarded) || ads.IsLoaded);
        }
    }

    [Fact]
    public void An_empty_answer_asks_again_so_a_fill_rate_between_comes_in_the_end()
    {
        var ads = Network(Sure with { FillRate = 0.3f });
        ads.Initialize("demo", false);

        // Each turn advances one whole fill delay, so this counts answers. Zero would mean the
        // placement was ready straight after initialising, and 200 is the cap that keeps the loop
        // from running on without a fill.
        var waited = 0;
        while (!ads.IsReady(AdPlacementIds.Rewarded) && waited < 200)
        {
            ads.Advance(Sure.FillDelay);
            waited++;
        }

        Assert.True(waited is > 0 and < 200, $"ready after {waited} answers");
    }

    [Fact]
    public void A_rewarded_advert_watched_to_its_end_finishes_and_closes_itself()
    {
        var ads = Showing(AdPlacementIds.Rewarded);

        // 7.9 s falls just short of the 8 s rewarded length; the next 0.1 s reaches it, and the
        // advert closes with no press.
        ads.Advance(7.9f);
        Assert.True(ads.IsShowing);
        Assert.Empty(outcomes);

        ads.Advance(0.1f);
        Assert.False(ads.IsShowing);
        Assert.Equal([AdOutcome.Finished], outcomes);
    }

    [Fact]
    public void Closing_a_rewarded_advert_early_skips_it_but_only_once_the_close_control_shows()
    {
        var ads = Showing(AdPlacementIds.Rewarded);
        var close = Close();

        // At 2.9 s the control is not yet active, so a press on its very centre is refused. At 3 s
        // the same point closes the advert, while the middle of the window still does nothing.
        ads.Advance(2.9f);
        Assert.False(ads.Press(close, Window));
        Assert.True(ads.IsShowing);

        ads.Advance(0.1f);
        Assert.False(ads.Press(Window / 2f, Window));
        Assert.True(ads.Press(close, Window));
        Assert.False(ads.IsShowing);
        Assert.Equal([AdOutcome.Skipped], outcomes);

        // Runs past the 8 s length to show that a skipped advert does not report a second time as
        // finished.
        ads.Advance(10f);
        Assert.Equal([AdOutcome.Skipped], outcomes);
    }

    [Fact]
    public void An_interstitial_closes_by_its_control_or_by_itself_and_reports_finished_to_whoever_asked()
    {
        // Each Showing call builds its own network, but both report into the same list: one closed
        // by hand at 3 s, the other by itself at 6 s. Unlike a rewarded advert, an interstitial
        // closed early still counts as finished.
        var closed = Showing(AdPlacementIds.Interstitial);
        closed.Advance(3f);
        Assert.True(closed.Close());

        var timed = Showing(AdPlacementIds.Interstitial);
        timed.Advance(6f);

        Assert.False(timed.IsShowing);
        Assert.Equal([AdOutcome.Finished, AdOutcome.Finished], outcomes);
    }

    [Fact]
    public void While_an_advert_shows_nothing_is_ready_and_a_show_anyway_fails_at_once()
    {
        var ads = Showing(AdPlacementIds.Interstitial);
        ads.Advance(2f);

        Assert.False(ads.IsReady(AdPlacementIds.Rewarded));
        Assert.False(ads.IsReady(AdPlacementIds.Interstitial));
        // The refused show reports Failed to its own callback and leaves the interstitial on
        // screen.
        ads.Show(new AdContent(AdPlacementIds.Rewarded, AdContentKind.ShowableAd), outcomes.Add);
        Assert.Equal([AdOutcome.Failed], outcomes);
        Assert.Equal(AdPlacementIds.Interstitial, ads.Showing!.PlacementId);

        // 2 s and 4 s complete the interstitial's 6 s. Both placements are ready in that same
        // advance, with no further fill delay after the closing.
        ads.Advance(4f);
        Assert.True(ads.IsReady(AdPlacementIds.Rewarded));
        Assert.True(ads.IsReady(AdPlacementIds.Interstitial));
    }

    [Theory]
    [InlineData(AdPlacementIds.Rewarded)]
    [InlineData(AdPlacementIds.Interstitial)]
    public void With_a_failure_rate_of_1_a_shown_advert_fails_at_once_covers_nothing_and_its_placement_fills_again(string placement)
    {
        var ads = Ready(Sure with { FailureRate = 1f });

        ads.Show(ads.GetContent(placement)!, outcomes.Add);

        Assert.Equal([AdOutcome.Failed], outcomes);
        Assert.False(ads.IsShowing);
        Assert.False(ads.IsReady(placement));
        // The failed show used up the fill, so the placement waits the full 2 s again, counted
        // from the failure.
        ads.Advance(1.5f);
        Assert.False(ads.IsReady(placement));
        ads.Advance(0.5f);
        Assert.True(ads.IsReady(placement));
    }

    [Fact]
    public void A_thrown_finish_callback_is_logged_and_the_advert_still_closes()
    {
        var ads = Ready(Sure);
        // The callback runs inside Advance, once the 8 s are up, so an exception that escaped it
        // would break the caller's frame.
        ads.Show(ads.GetContent(AdPlacementIds.Rewarded)!, _ => throw new InvalidOperationException("listener broke"));

        ads.Advance(8f);

        Assert.False(ads.IsShowing);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("listener broke", StringComparison.Ordinal));
    }

    [Fact]
    public void The_banner_loads_when_asked_shows_and_hides_without_being_destroyed()
    {
        var ads = Network(Sure);
        IAdBanner banner = ads;
        banner.Initialize("demo", true);
        // Nothing is loaded yet, so this show has no effect, and it is not remembered either: the
        // banner needs another Show after loading.
        banner.Show(AdPlacementIds.Banner);
        Assert.False(ads.BannerShown);

        banner.Load(AdPlacementIds.Banner);
        ads.Advance(2f);
        Assert.True(banner.IsLoaded);
        banner.Show(AdPlacementIds.Banner);
        Assert.True(ads.BannerShown);
        Assert.Equal(67f, ads.BannerHeight(960f));

        banner.Hide(false);
        Assert.Equal(0f, ads.BannerHeight(960f));
        // The banner comes back without another Load or Advance, so hiding it with false kept it
        // loaded.
        banner.Show(AdPlacementIds.Banner);
        Assert.True(ads.BannerShown);
        // Only the banner's Initialize was called, with true, so the adverts' own test flag stays
        // false.
        Assert.True(ads.BannerTestMode);
        Assert.False(ads.TestMode);
    }

    /// <summary>
    /// Taken from the layout for the same window size the tests pass to Press, so the point follows
    /// the control if the layout changes.
    /// </summary>
    private static Vector2 Close() => DemoAdLayout.CloseControl(Window).Center;

    private DemoAdNetwork Network(DemoAdSettings settings) => new(settings, 7, log);

    private DemoAdNetwork Ready(DemoAdSettings settings)
    {
        var ads = Network(settings);
        ads.Initialize("demo", true);
        ads.Advance(settings.FillDelay);
        return ads;
    }

    private DemoAdNetwork Showing(string placement)
    {
        var ads = Ready(Sure);
        ads.Show(ads.GetContent(placement)!, outcomes.Add);
        Assert.True(ads.IsShowing);
        return ads;
    }
}
