namespace RingShot.Engine.Ads;

/// <summary>The banner side of an advertising network: a strip that loads, shows and hides without being destroyed.</summary>
public interface IAdBanner
{
    void Initialize(string gameId, bool testMode);

    /// <summary>Starts loading the banner of the placement; returns at once.</summary>
    void Load(string placementId);

    bool IsLoaded { get; }

    /// <summary>Shows the banner of the placement if it can be shown.</summary>
    void Show(string placementId);

    /// <summary>Hides the banner; with <paramref name="destroy"/> false it stays loaded for the next show.</summary>
    void Hide(bool destroy);
}
