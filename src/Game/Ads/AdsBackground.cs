/*
 * Runs each advert request as a routine that polls until the placement is ready, then shows it or
 * gives up. OnStart keeps the first instance and initialises the placement and banner services,
 * which the requests reach through World.Services. Interstitial and rewarded requests each store
 * their routine, so a new request replaces one still waiting. A rewarded request reports through
 * four events, whose listeners AdsManager swaps before asking, while an interstitial reports
 * nothing back.
 */
using RingShot.Engine.Ads;
using RingShot.Engine.Core;
using RingShot.Engine.Routines;

namespace RingShot.Ads;

/// <summary>
/// The only door to the advertising network: initialises it once per run, shows the banner, shows the
/// interstitial and the rewarded placements once they are ready (32 checks, 0.25 game seconds apart), and turns
/// a rewarded video's outcome into an event. The first instance is kept across loads; later copies remove themselves.
/// </summary>
public sealed class AdsBackground : Singleton<AdsBackground>
{
    /// <summary>
    /// Counters start at 0 and give up only when above this value, so a request waits 31 times and
    /// ends at its 32nd check, after about 31 × 0.25 = 7.75 game seconds.
    /// </summary>
    private const int LastCheck = 30;
    private const float CheckSeconds = 0.25f;

    public string gameId = "";
    public bool loadBanerOnStart = true;
    public bool testMode;
    private readonly string placementPageAdsId = AdPlacementIds.Interstitial;
    private readonly string placementRewardedAdsId = AdPlacementIds.Rewarded;
    private Routine? enumeratorBanner;
    private Routine? enumeratorPageAds;
    private Routine? enumeratorRewardedAds;

    public GameEvent RewardedVideoFinished { get; set; } = new();

    public GameEvent RewardedVideoSkipped { get; set; } = new();

    public GameEvent RewardedVideoFailed { get; set; } = new();

    /// <summary>Raised when a rewarded request gives up without showing anything: never ready, or nothing showable.</summary>
    public GameEvent RewardedVideoNotShown { get; set; } = new();

    private IAdPlacements Placements => World.Services.AdPlacements;

    private IAdBanner Banner => World.Services.AdBanner;

    public void ShowBanner() => enumeratorBanner = StartRoutine(ShowBannerWhenReady());

    public void HideBanner() => Banner.Hide(false);

    public void ShowPageAds()
    {
        StopRoutine(enumeratorPageAds);
        enumeratorPageAds = StartRoutine(ShowPageAdsWhenReady());
    }

    /// <summary>
    /// Stops a rewarded request that is still polling, so that it can no longer show a video or
    /// raise RewardedVideoNotShown for the newer one. Listeners must be attached before this call,
    /// because an answer can arrive before it returns.
    /// </summary>
    public void ShowRewardewAds()
    {
        StopRoutine(enumeratorRewardedAds);
        enumeratorRewardedAds = StartRoutine(ShowRewardedAdsWhenReady());
    }

    public bool IsReadyRewardedAds() => Placements.IsReady(placementRewardedAdsId);

    public bool IsReadyPageAds() => Placements.IsReady(placementPageAdsId);

    /// <summary>Whether a full-window advert covers the game now.</summary>
    public bool IsShowingAds() => Placements.IsShowing;

    protected override void OnStart()
    {
        // An empty id is only logged; the start goes on and passes it to both services.
        if (gameId == "")
        {
            World.Log.Error("gameId is empty");
        }

        // The count includes this instance, so 2 means another one exists. The copy returns before
        // Initialize and never sets the services up again.
        if (World.Count<AdsBackground>() > 1)
        {
            Object.Destroy();
            return;
        }

        Object.KeepAcrossLoads();
        Initialize();
        if (loadBanerOnStart)
        {
            enumeratorBanner = StartRoutine(ShowBannerWhenReady());
        }
    }

    private void Initialize()
    {
        Placements.Initialize(gameId, testMode);
        Banner.Initialize(gameId, testMode);
    }

    // Gives up after its last check by ending itself: a later ShowBanner's routine is left to run.
    private IEnumerator<IWait?> ShowBannerWhenReady()
    {
        Banner.Load(AdPlacementIds.Banner);
        var counter = 0;
        while (!Banner.IsLoaded)
        {
            // Unlike the other two routines, the banner's last check still asks for a show and one
            // more load before it ends.
            if (counter > LastCheck)
            {
                Banner.Show(AdPlacementIds.Banner);
                counter++;
                Banner.Load(AdPlacementIds.Banner);
                yield break;
            }

            counter++;
            Banner.Load(AdPlacementIds.Banner);
            yield return Wait.GameSeconds(CheckSeconds);
        }

        Banner.Show(AdPlacementIds.Banner);
    }

    private IEnumerator<IWait?> ShowPageAdsWhenReady()
    {
        var counter = 0;
        while (!Placements.IsReady(placementPageAdsId))
        {
            if (counter > LastCheck)
            {
                yield break;
            }

            counter++;
            yield return Wait.GameSeconds(CheckSeconds);
        }

        // A ready placement may still have null or unshowable content; the request then ends
        // silently.
        if (Placements.GetContent(placementPageAdsId) is { IsShowable: true } content)
        {
            Placements.Show(content);
        }

        yield return Wait.NextFrame;
    }

    private IEnumerator<IWait?> ShowRewardedAdsWhenReady()
    {
        var counter = 0;
        while (!Placements.IsReady(placementRewardedAdsId))
        {
            if (counter > LastCheck)
            {
                RewardedVideoNotShown.Invoke();
                yield break;
            }

            counter++;
            yield return Wait.GameSeconds(CheckSeconds);
        }

        // Either the video is shown and AdFinished receives its outcome, or RewardedVideoNotShown
        // is raised here, so a caller waiting on the request also hears when nothing was playable.
        if (Placements.GetContent(placementRewardedAdsId) is { IsShowable: true } content)
        {
            Placements.Show(content, AdFinished);
        }
        else
        {
            RewardedVideoNotShown.Invoke();
        }

        yield return Wait.NextFrame;
    }

    /// <summary>
    /// Raises one event per outcome. AdsManager runs the reward callback only on Finished, and
    /// handles Failed the same way as a video that was not shown.
    /// </summary>
    private void AdFinished(AdOutcome result)
    {
        switch (result)
        {
            case AdOutcome.Failed:
                RewardedVideoFailed.Invoke();
                break;
            case AdOutcome.Skipped:
                RewardedVideoSkipped.Invoke();
                break;
            case AdOutcome.Finished:
                RewardedVideoFinished.Invoke();
                break;
        }
    }
}
