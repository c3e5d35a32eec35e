namespace RingShot.Engine.Ads;

/// <summary>
/// Passes every call on to a network and counts the adverts it was asked to show, by placement, and the outcomes
/// it reported, so every network (the demo one, the instant ones, none) is summed up the same way.
/// </summary>
public sealed class CountingAdNetwork(IAdPlacements placements, IAdBanner banner) : IAdPlacements, IAdBanner
{
    /// <summary>Shows of the <see cref="AdPlacementIds.Interstitial"/> placement.</summary>
    public int Interstitials { get; private set; }

    /// <summary>Shows of the <see cref="AdPlacementIds.Rewarded"/> placement.</summary>
    public int Rewarded { get; private set; }

    public int Finished { get; private set; }

    public int Skipped { get; private set; }

    public int Failed { get; private set; }

    public bool IsLoaded => banner.IsLoaded;

    public bool IsShowing => placements.IsShowing;

    public void Initialize(string gameId, bool testMode) => placements.Initialize(gameId, testMode);

    public bool IsReady(string placementId) => placements.IsReady(placementId);

    public AdContent? GetContent(string placementId) => placements.GetContent(placementId);

    public void Show(AdContent content)
    {
        CountShow(content);
        placements.Show(content);
    }

    public void Show(AdContent content, Action<AdOutcome> finished)
    {
        CountShow(content);
        placements.Show(content, outcome =>
        {
            CountOutcome(outcome);
            finished(outcome);
        });
    }

    void IAdBanner.Initialize(string gameId, bool testMode) => banner.Initialize(gameId, testMode);

    public void Load(string placementId) => banner.Load(placementId);

    public void Show(string placementId) => banner.Show(placementId);

    public void Hide(bool destroy) => banner.Hide(destroy);

    private void CountShow(AdContent content)
    {
        switch (content.PlacementId)
        {
            case AdPlacementIds.Interstitial:
                Interstitials++;
                break;
            case AdPlacementIds.Rewarded:
                Rewarded++;
                break;
        }
    }

    private void CountOutcome(AdOutcome outcome)
    {
        switch (outcome)
        {
            case AdOutcome.Finished:
                Finished++;
                break;
            case AdOutcome.Skipped:
                Skipped++;
                break;
            case AdOutcome.Failed:
                Failed++;
                break;
        }
    }
}
