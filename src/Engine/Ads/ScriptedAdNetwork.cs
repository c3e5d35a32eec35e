namespace RingShot.Engine.Ads;

/// <summary>
/// An advertising network that does what it is told, for tests and for the instant networks of the command line.
/// Placements become ready after a number of readiness checks (0: at once; null: never), hand out showable content or
/// another kind, and report a chosen outcome, at once or when <see cref="Complete"/> is called. Every call is recorded.
/// </summary>
public sealed class ScriptedAdNetwork : IAdPlacements, IAdBanner
{
    private readonly Dictionary<string, int> checks = new(StringComparer.Ordinal);
    private readonly List<string> calls = [];
    private Action<AdOutcome>? pending;
    private bool interstitialShowing;
    private int loadRequests;

    /// <summary>Readiness checks of a placement that answer false before it is ready; null: never ready.</summary>
    public int? ReadyAfterChecks { get; set; }

    public AdContentKind ContentKind { get; set; } = AdContentKind.ShowableAd;

    /// <summary>The outcome reported for a shown advert with a finish callback.</summary>
    public AdOutcome Outcome { get; set; } = AdOutcome.Finished;

    /// <summary>When true, the outcome waits for <see cref="Complete"/>, as a real advert is watched over many frames.</summary>
    public bool Deferred { get; set; }

    /// <summary>When true, a shown interstitial covers the game (<see cref="IsShowing"/>) until <see cref="Complete"/>.</summary>
    public bool InterstitialsCover { get; set; }

    /// <summary>Load requests the banner needs before it is loaded; null: it never loads.</summary>
    public int? BannerLoadsNeeded { get; set; } = 1;

    /// <summary>Whether <see cref="Calls"/> keeps a record; off for the instant networks of long runs, where it would only grow.</summary>
    public bool RecordsCalls { get; init; } = true;

    /// <summary>Every call in order, as "Method argument...", e.g. "IsReady rewardedVideo" or "Show video".</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>Adverts shown, per placement id.</summary>
    public Dictionary<string, int> Shown { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether a shown advert waits for <see cref="Complete"/>.</summary>
    public bool IsShowing => pending is not null || interstitialShowing;

    public bool IsLoaded => BannerLoadsNeeded is { } needed && loadRequests >= needed;

    public int Count(string call) => calls.Count(c => c == call);

    public void Initialize(string gameId, bool testMode) => Record($"Initialize {gameId} {testMode}");

    public bool IsReady(string placementId)
    {
        Record($"IsReady {placementId}");
        if (IsShowing || ReadyAfterChecks is not { } after)
        {
            return false;
        }

        checks.TryGetValue(placementId, out var done);
        checks[placementId] = done + 1;
        return done >= after;
    }

    public AdContent? GetContent(string placementId)
    {
        Record($"GetContent {placementId}");
        return new AdContent(placementId, ContentKind);
    }

    public void Show(AdContent content)
    {
        Record($"Show {content.PlacementId}");
        Count(content);
        interstitialShowing = InterstitialsCover;
    }

    public void Show(AdContent content, Action<AdOutcome> finished)
    {
        Record($"Show {content.PlacementId} with callback");
        Count(content);
        if (Deferred)
        {
            pending = finished;
            return;
        }

        finished(Outcome);
    }

    /// <summary>Ends the advert on screen: a covering interstitial, or a rewarded one with <paramref name="outcome"/> (default: <see cref="Outcome"/>).</summary>
    public void Complete(AdOutcome? outcome = null)
    {
        if (interstitialShowing)
        {
            interstitialShowing = false;
            return;
        }

        var finished = pending ?? throw new InvalidOperationException("No advert with a finish callback is showing.");
        pending = null;
        finished(outcome ?? Outcome);
    }

    public void Load(string placementId)
    {
        Record($"Load {placementId}");
        loadRequests++;
    }

    public void Show(string placementId) => Record($"ShowBanner {placementId}");

    public void Hide(bool destroy) => Record($"HideBanner {destroy}");

    private void Record(string call)
    {
        if (RecordsCalls)
        {
            calls.Add(call);
        }
    }

    private void Count(AdContent content)
    {
        Shown.TryGetValue(content.PlacementId, out var n);
        Shown[content.PlacementId] = n + 1;
    }
}
