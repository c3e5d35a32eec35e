namespace RingShot.Engine.Ads;

/// <summary>No advertising at all: nothing is ever ready and the banner never loads (<c>--ads none</c>, and the default of a new world).</summary>
public sealed class NoAdNetwork : IAdPlacements, IAdBanner
{
    public bool IsLoaded => false;

    public void Initialize(string gameId, bool testMode)
    {
    }

    public bool IsReady(string placementId) => false;

    public AdContent? GetContent(string placementId) => null;

    public void Show(AdContent content)
    {
    }

    public void Show(AdContent content, Action<AdOutcome> finished)
    {
    }

    public void Load(string placementId)
    {
    }

    public void Show(string placementId)
    {
    }

    public void Hide(bool destroy)
    {
    }
}
