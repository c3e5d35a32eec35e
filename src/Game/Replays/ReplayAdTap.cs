using RingShot.Engine.Ads;

namespace RingShot.Replays;

/// <summary>
/// Stands between the game and its advertising network while a run is recorded, passing every call on and keeping the
/// answers that can change the play (readiness, content, an advert covering the game, how a shown advert ended) on the
/// run's tape. The banner only shows, so its calls pass unrecorded.
/// </summary>
public sealed class ReplayAdTap(IAdPlacements placements, IAdBanner banner, ReplayRecorder recorder) : IAdPlacements, IAdBanner
{
    private bool inShow;

    public bool IsShowing
    {
        get
        {
            var showing = placements.IsShowing;
            if (showing)
            {
                recorder.Answered(AdCall.Showing, string.Empty, 1);
            }

            return showing;
        }
    }

    public bool IsLoaded => banner.IsLoaded;

    public void Initialize(string gameId, bool testMode) => placements.Initialize(gameId, testMode);

    public bool IsReady(string placementId)
    {
        var ready = placements.IsReady(placementId);
        recorder.Answered(AdCall.Ready, placementId, ready ? 1 : 0);
        return ready;
    }

    public AdContent? GetContent(string placementId)
    {
        var content = placements.GetContent(placementId);
        recorder.Answered(AdCall.Content, placementId, content is null ? -1 : (int)content.Kind);
        return content;
    }

    public void Show(AdContent content) => placements.Show(content);

    public void Show(AdContent content, Action<AdOutcome> finished)
    {
        var show = recorder.NextShow();
        var placement = content.PlacementId;
        inShow = true;
        try
        {
            placements.Show(content, outcome =>
            {
                recorder.Answered(AdCall.Outcome, placement, (int)outcome + (inShow ? AdAnswer.AtOnce : 0), show);
                finished(outcome);
            });
        }
        finally
        {
            inShow = false;
        }
    }

    void IAdBanner.Initialize(string gameId, bool testMode) => banner.Initialize(gameId, testMode);

    public void Load(string placementId) => banner.Load(placementId);

    public void Show(string placementId) => banner.Show(placementId);

    public void Hide(bool destroy) => banner.Hide(destroy);
}
