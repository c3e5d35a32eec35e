using RingShot.Engine.Ads;

namespace RingShot.Desktop.Ads;

/// <summary>A full-window advert on screen: how long it has been shown, and whom to tell how it ended.</summary>
internal sealed class DemoAdvert(string placementId, bool rewarded, float length, float closeAfter, Action<AdOutcome>? finished)
{
    public string PlacementId { get; } = placementId;

    /// <summary>A rewarded advert is skipped when closed before its end; an interstitial has nothing to skip.</summary>
    public bool Rewarded { get; } = rewarded;

    public float Length { get; } = length;

    public float Elapsed { get; private set; }

    public Action<AdOutcome>? Finished { get; } = finished;

    public float Remaining => MathF.Max(0f, Length - Elapsed);

    public bool Ended => Elapsed >= Length;

    /// <summary>Whether the close control is shown and works.</summary>
    public bool Closable => Elapsed >= MathF.Min(closeAfter, Length);

    public void Advance(float seconds) => Elapsed += seconds;
}
