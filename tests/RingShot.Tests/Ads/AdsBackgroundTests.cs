/*
 * Checks the ads wrapper: its start-up, its polling for ads, and the events it raises. Wrapper
 * starts a host with one configured wrapper, the scripted network decides how many checks fail
 * before an ad is ready, and the tests compare its call log, the event counts from Listen and the
 * world clock. A request checks at once and then every quarter second, 32 times at most, so the
 * last check falls at 31 × 0.25 = 7.75 s. A wait of 10 s outlasts that.
 */
using RingShot.Ads;
using RingShot.Engine.Ads;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Tests.Support;

namespace RingShot.Tests.Ads;

public sealed class AdsBackgroundTests
{
    private const string Rewarded = "IsReady rewardedVideo";

    [Fact]
    public void Start_up_initialises_the_placements_then_the_banner_and_shows_a_banner_that_loads()
    {
        var network = new ScriptedAdNetwork();
        using var host = Wrapper(network, testMode: true);

        // The placements and the banner are initialised separately but logged in the same words,
        // so one start-up gives two equal entries; later tests count two for that reason.
        Assert.Equal(["Initialize g True", "Initialize g True", "Load banner", "ShowBanner banner"], network.Calls);
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData("", true, 1)]
    [InlineData("", false, 1)]
    [InlineData("g", true, 0)]
    public void An_empty_game_id_is_logged_once_and_the_service_still_starts(string gameId, bool loadBanner, int errors)
    {
        var network = new ScriptedAdNetwork();
        using var host = Wrapper(network, gameId, loadBanner);
        host.Step(5);

        Assert.Equal(errors, host.Log.Errors.Count(e => e == "gameId is empty"));
        Assert.Equal(2, network.Count($"Initialize {gameId} False"));
        Assert.Equal(loadBanner, network.Count("ShowBanner banner") == 1);
    }

    [Fact]
    public void Reloads_keep_the_first_wrapper_which_is_never_initialised_again_and_goes_on_polling()
    {
        // Twelve checks fail and the thirteenth succeeds, 3 s after the request. Deferred leaves
        // the video open, so RunUntil can catch IsShowing.
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 12, Deferred = true };
        using var host = Wrapper(network);
        var first = AdsBackground.Instance;
        first.ShowRewardewAds();
        host.StepSeconds(1f);

        host.Reload();
        host.Reload();
        host.Step();

        Assert.Same(first, AdsBackground.Instance);
        Assert.True(first.IsAlive);
        Assert.Equal(1, host.World.Count<AdsBackground>());
        Assert.Equal(2, network.Count("Initialize g False"));
        host.RunUntil("the first wrapper's rewarded video shows", () => network.IsShowing, maxFrames: 240);
        // Twelve failed checks plus the one that found the video: five fell in the first second,
        // the rest after the reloads.
        Assert.Equal(13, network.Count(Rewarded));
    }

    [Fact]
    public void A_banner_that_never_loads_is_checked_32_times_over_7_75_seconds_with_33_loads_and_one_show()
    {
        var network = new ScriptedAdNetwork { BannerLoadsNeeded = null };
        using var host = Wrapper(network);

        host.RunUntil("the banner is shown anyway", () => network.Count("ShowBanner banner") == 1, maxFrames: 600);
        Assert.Equal(7.75, host.World.Time.Time, 2);
        host.StepSeconds(5f);

        // One load at start-up and one after each of the 32 failed checks. The last load comes
        // after the show, hence the final entry.
        Assert.Equal(33, network.Count("Load banner"));
        Assert.Equal(1, network.Count("ShowBanner banner"));
        Assert.Equal("Load banner", network.Calls[^1]);
    }

    [Fact]
    public void A_later_banner_request_polls_beside_the_first_and_each_ends_itself_when_it_gives_up()
    {
        var network = new ScriptedAdNetwork { BannerLoadsNeeded = null };
        using var host = Wrapper(network);
        host.StepSeconds(2f);

        // The two polls overlap and run out at about 7.75 s and 9.75 s, so nothing is pending at
        // 17 s, when the calls are counted. Each brings 33 loads and one show.
        AdsBackground.Instance.ShowBanner();
        host.StepSeconds(15f);
        var calls = network.Calls.Count;
        host.StepSeconds(10f);

        Assert.Equal(66, network.Count("Load banner"));
        Assert.Equal(2, network.Count("ShowBanner banner"));
        Assert.Equal(calls, network.Calls.Count);
    }

    [Theory]
    [InlineData(AdOutcome.Finished, 1, 0, 0)]
    [InlineData(AdOutcome.Skipped, 0, 1, 0)]
    [InlineData(AdOutcome.Failed, 0, 0, 1)]
    public void A_ready_rewarded_video_is_shown_within_the_call_and_its_outcome_raises_one_event(AdOutcome outcome, int finished, int skipped, int failed)
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0, Outcome = outcome };
        using var host = Wrapper(network);
        var events = Listen(AdsBackground.Instance);

        AdsBackground.Instance.ShowRewardewAds();

        // Asserted before a frame runs: the video was shown inside ShowRewardewAds itself.
        Assert.Equal(1, network.Shown["rewardedVideo"]);
        Assert.Contains("Show rewardedVideo with callback", network.Calls);
        host.StepSeconds(10f);
        // Comparing the four counts together also shows that the other events stayed silent.
        Assert.Equal((finished, skipped, failed, 0), (events.Finished, events.Skipped, events.Failed, events.NotShown));
    }

    [Theory]
    [InlineData(1, 2, 0.25)]
    [InlineData(10, 11, 2.5)]
    [InlineData(31, 32, 7.75)]
    public void A_rewarded_video_ready_after_k_checks_is_shown_at_the_check_that_finds_it(int k, int checks, double seconds)
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = k };
        using var host = Wrapper(network);
        var ads = AdsBackground.Instance;
        // Negative until the event comes, so a video that is not shown fails the comparison. The
        // network ends the video within the show, so this is also the moment of showing.
        var shownAt = -1.0;
        ads.RewardedVideoFinished.AddListener(() => shownAt = host.World.Time.Time);

        ads.ShowRewardewAds();
        host.StepSeconds(10f);

        // The clock is compared without subtracting a start time, which relies on Start leaving it
        // at zero. For k = 31 the video is found at check 32, the last one allowed, 7.75 s in.
        Assert.Equal(seconds, shownAt, 2);
        Assert.Equal(checks, network.Count(Rewarded));
    }

    [Fact]
    public void A_rewarded_video_that_never_gets_ready_is_checked_32_times_and_raises_no_outcome()
    {
        // One past the limit: the video would be ready at check 33, which must not come.
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 32 };
        using var host = Wrapper(network);
        var events = Listen(AdsBackground.Instance);

        AdsBackground.Instance.ShowRewardewAds();
        host.RunUntil("the request gives up", () => events.NotShown == 1, maxFrames: 600);

        Assert.Equal(7.75, host.World.Time.Time, 2);
        host.StepSeconds(5f);
        Assert.Equal(32, network.Count(Rewarded));
        Assert.Equal((0, 0, 0, 1), (events.Finished, events.Skipped, events.Failed, events.NotShown));
        Assert.False(network.Shown.ContainsKey("rewardedVideo"));
    }

    [Fact]
    public void A_second_rewarded_request_stops_the_first_and_counts_its_checks_afresh()
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = null };
        using var host = Wrapper(network);
        var ads = AdsBackground.Instance;
        var events = Listen(ads);
        ads.ShowRewardewAds();
        host.StepSeconds(5f);
        // Checks at 0, 0.25 and so on up to 5.0 s make 20 + 1.
        Assert.Equal(21, network.Count(Rewarded));

        ads.ShowRewardewAds();
        host.StepSeconds(10f);

        // The second request gets its full 32 checks; the first, had it gone on, would have added
        // 11 more and raised NotShown as well.
        Assert.Equal(21 + 32, network.Count(Rewarded));
        Assert.Equal(1, events.NotShown);
    }

    [Fact]
    public void Two_rewarded_requests_in_one_frame_show_at_most_one_video()
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 3 };
        using var host = Wrapper(network);
        var events = Listen(AdsBackground.Instance);

        AdsBackground.Instance.ShowRewardewAds();
        AdsBackground.Instance.ShowRewardewAds();
        host.StepSeconds(5f);

        Assert.Equal(1, network.Shown["rewardedVideo"]);
        Assert.Equal(1, events.Finished);
    }

    [Theory]
    [InlineData(0, AdContentKind.ShowableAd, 1, 1)]
    [InlineData(4, AdContentKind.ShowableAd, 5, 1)]
    [InlineData(0, AdContentKind.Other, 1, 0)]
    [InlineData(null, AdContentKind.ShowableAd, 32, 0)]
    public void An_interstitial_is_shown_without_an_outcome_once_ready_and_showable(int? readyAfter, AdContentKind kind, int checks, int shown)
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = readyAfter, ContentKind = kind };
        using var host = Wrapper(network);
        var events = Listen(AdsBackground.Instance);

        AdsBackground.Instance.ShowPageAds();
        host.StepSeconds(10f);

        // Content of another kind ends the polling after one check, with no show and no retry.
        // Giving up after 32 checks raises no event here, unlike with a rewarded video.
        Assert.Equal(checks, network.Count("IsReady video"));
        Assert.Equal(shown, network.Count("Show video"));
        Assert.Equal((0, 0, 0, 0), (events.Finished, events.Skipped, events.Failed, events.NotShown));
    }

    [Fact]
    public void Ready_answers_come_from_the_network_at_the_moment_of_the_call_and_hiding_keeps_the_banner()
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 1 };
        using var host = Wrapper(network);
        var ads = AdsBackground.Instance;

        // Tuple items run left to right, so the first call uses up the one failing check and the
        // second sees true; a remembered answer would repeat false. Checks are counted per
        // placement, so the next line starts with false again.
        Assert.Equal((false, true), (ads.IsReadyRewardedAds(), ads.IsReadyRewardedAds()));
        Assert.Equal((false, true), (ads.IsReadyPageAds(), ads.IsReadyPageAds()));
        ads.HideBanner();
        Assert.Equal("HideBanner False", network.Calls[^1]);
    }

    /// <summary>
    /// The fields are set while the scene is being built, before start-up reads them.
    /// </summary>
    private static HeadlessHost Wrapper(ScriptedAdNetwork network, string gameId = "g", bool loadBanner = true, bool testMode = false) =>
        AdsHost.Start(network, () =>
        {
            var obj = new SceneObject("AdsBackground");
            var ads = obj.AddComponent<AdsBackground>();
            ads.gameId = gameId;
            ads.loadBanerOnStart = loadBanner;
            ads.testMode = testMode;
            return [obj];
        });

    private static Outcomes Listen(AdsBackground ads)
    {
        var outcomes = new Outcomes();
        ads.RewardedVideoFinished.AddListener(() => outcomes.Finished++);
        ads.RewardedVideoSkipped.AddListener(() => outcomes.Skipped++);
        ads.RewardedVideoFailed.AddListener(() => outcomes.Failed++);
        ads.RewardedVideoNotShown.AddListener(() => outcomes.NotShown++);
        return outcomes;
    }

    /// <summary>
    /// A class, as the listeners keep writing to the same object after Listen has returned it.
    /// </summary>
    private sealed class Outcomes
    {
        public int Finished { get; set; }

        public int Skipped { get; set; }

        public int Failed { get; set; }

        public int NotShown { get; set; }
    }
}
