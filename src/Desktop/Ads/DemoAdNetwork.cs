using System.Numerics;
using RingShot.Engine.Ads;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Desktop.Ads;

/// <summary>
/// A pretend advertising network whose adverts are the game's own house cards, drawn in the window by
/// <see cref="DemoAdPainter"/>. Once initialised, the interstitial and rewarded placements ask for an advert: each
/// answer comes <see cref="DemoAdSettings.FillDelay"/> later and brings one with <see cref="DemoAdSettings.FillRate"/>'s
/// chance (an empty answer asks again). A shown advert fails at once with <see cref="DemoAdSettings.FailureRate"/>'s
/// chance; otherwise it covers the window until its length has run (reported finished) or its close control is used
/// (a rewarded advert closed before its end reports skipped). While one is on screen no placement is ready. The banner
/// loads the same way when asked to, and shows as a strip along the bottom edge.
/// <para>Its clock is <see cref="Advance"/>, called by the host once per displayed frame with real time; finish
/// callbacks are called from there or from the show itself, on the main thread.</para>
/// </summary>
public sealed class DemoAdNetwork : IAdPlacements, IAdBanner
{
    private readonly DemoFill interstitial = new(AdPlacementIds.Interstitial);
    private readonly DemoFill rewarded = new(AdPlacementIds.Rewarded);
    private readonly DemoFill banner = new(AdPlacementIds.Banner);
    private readonly Rng random;
    private readonly Log log;
    private bool placementsStarted;
    private bool bannerStarted;
    private double now;

    /// <param name="seed">Seed of the network's own random generator, so its answers leave the game's sequence alone.</param>
    public DemoAdNetwork(DemoAdSettings settings, int seed, Log log)
    {
        Settings = settings;
        random = new Rng(seed);
        this.log = log;
    }

    public DemoAdSettings Settings { get; }

    /// <summary>Whether the placements were initialised in test mode: every advert is marked "Test ad".</summary>
    public bool TestMode { get; private set; }

    /// <summary>Whether the banner was initialised in test mode.</summary>
    public bool BannerTestMode { get; private set; }

    /// <summary>Whether a full-window advert covers the window.</summary>
    public bool IsShowing => Showing is not null;

    /// <summary>Whether the banner's strip is on screen.</summary>
    public bool BannerShown { get; private set; }

    public bool IsLoaded => banner.Filled;

    internal DemoAdvert? Showing { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        placementsStarted = true;
        TestMode = testMode;
        interstitial.Ask(now, Settings.FillDelay);
        rewarded.Ask(now, Settings.FillDelay);
    }

    void IAdBanner.Initialize(string gameId, bool testMode)
    {
        bannerStarted = true;
        BannerTestMode = testMode;
    }

    public bool IsReady(string placementId) => Showing is null && FillOf(placementId) is { Filled: true };

    public AdContent? GetContent(string placementId) => FillOf(placementId) is { Filled: true } fill ? fill.Content : null;

    public void Show(AdContent content) => Play(content, null);

    public void Show(AdContent content, Action<AdOutcome> finished) => Play(content, finished);

    public void Load(string placementId)
    {
        if (bannerStarted && placementId == AdPlacementIds.Banner)
        {
            banner.Ask(now, Settings.FillDelay);
        }
    }

    public void Show(string placementId)
    {
        if (placementId == AdPlacementIds.Banner && banner.Filled)
        {
            BannerShown = true;
        }
    }

    public void Hide(bool destroy)
    {
        BannerShown = false;
        if (destroy)
        {
            banner.Empty();
        }
    }

    /// <summary>Height in pixels of the banner's strip in a window <paramref name="windowHeight"/> high; 0 while it is not shown.</summary>
    public float BannerHeight(float windowHeight) =>
        BannerShown ? DemoAdLayout.Banner(new Vector2(1f, windowHeight), Settings.BannerHeight).Height : 0f;

    /// <summary>Moves the network's clock on by <paramref name="seconds"/> of real time: answers fall due, a shown advert runs.</summary>
    public void Advance(float seconds)
    {
        now += seconds;
        Settle(interstitial, askAgain: true);
        Settle(rewarded, askAgain: true);
        Settle(banner, askAgain: false);
        if (Showing is { } advert)
        {
            advert.Advance(seconds);
            if (advert.Ended)
            {
                End(AdOutcome.Finished);
            }
        }
    }

    /// <summary>A press in the window while an advert shows: on its close control, it closes the advert.</summary>
    /// <returns>Whether the advert closed.</returns>
    public bool Press(Vector2 point, Vector2 window) =>
        Showing is not null && DemoAdLayout.CloseControl(window).Contains(point) && Close();

    /// <summary>Uses the close control of the advert on screen, once it shows.</summary>
    /// <returns>Whether the advert closed.</returns>
    public bool Close()
    {
        if (Showing is not { Closable: true } advert)
        {
            return false;
        }

        End(advert.Rewarded && !advert.Ended ? AdOutcome.Skipped : AdOutcome.Finished);
        return true;
    }

    private DemoFill? FillOf(string placementId) => placementId switch
    {
        AdPlacementIds.Interstitial => interstitial,
        AdPlacementIds.Rewarded => rewarded,
        _ => null,
    };

    private void Play(AdContent content, Action<AdOutcome>? finished)
    {
        if (!placementsStarted || Showing is not null || !content.IsShowable || FillOf(content.PlacementId) is not { Filled: true } fill)
        {
            Report(finished, AdOutcome.Failed);
            return;
        }

        fill.Empty();
        fill.Ask(now, Settings.FillDelay);
        if (Chance(Settings.FailureRate))
        {
            Report(finished, AdOutcome.Failed);
            return;
        }

        var isRewarded = fill == rewarded;
        var length = isRewarded ? Settings.RewardedLength : Settings.InterstitialLength;
        Showing = new DemoAdvert(fill.PlacementId, isRewarded, length, Settings.CloseAfter, finished);
    }

    private void Settle(DemoFill fill, bool askAgain)
    {
        if (!fill.AnswerDue(now))
        {
            return;
        }

        fill.Answer(Chance(Settings.FillRate));
        if (askAgain)
        {
            fill.Ask(now, Settings.FillDelay);
        }
    }

    /// <summary>A roll that succeeds with chance <paramref name="rate"/>; at a rate of 1 always, though a roll can come out exactly 1.</summary>
    private bool Chance(float rate) => rate >= 1f || random.Value() < rate;

    private void End(AdOutcome outcome)
    {
        var advert = Showing!;
        Showing = null;
        Report(advert.Finished, outcome);
    }

    private void Report(Action<AdOutcome>? finished, AdOutcome outcome)
    {
        try
        {
            finished?.Invoke(outcome);
        }
        catch (Exception ex)
        {
            log.Error($"An advert's finish callback threw: {ex}");
        }
    }
}
