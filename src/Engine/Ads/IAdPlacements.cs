namespace RingShot.Engine.Ads;

/// <summary>
/// The placement side of an advertising network: interstitials and rewarded videos. Every call comes on the main
/// thread, and the finish callback is called on it too, once per shown advert, possibly many frames later.
/// </summary>
public interface IAdPlacements
{
    void Initialize(string gameId, bool testMode);

    /// <summary>Whether the placement can be shown now; false while another full-window advert is on screen.</summary>
    bool IsReady(string placementId);

    /// <summary>The placement's content, or null when it has none.</summary>
    AdContent? GetContent(string placementId);

    /// <summary>Shows the content; no outcome is reported.</summary>
    void Show(AdContent content);

    /// <summary>Shows the content and reports its outcome once through <paramref name="finished"/>.</summary>
    void Show(AdContent content, Action<AdOutcome> finished);

    /// <summary>Whether a full-window advert covers the game now; a network that draws nothing never does.</summary>
    bool IsShowing => false;
}
