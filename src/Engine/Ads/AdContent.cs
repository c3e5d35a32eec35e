namespace RingShot.Engine.Ads;

/// <summary>The content of a ready placement, as the network hands it out for showing.</summary>
public sealed record AdContent(string PlacementId, AdContentKind Kind)
{
    public bool IsShowable => Kind == AdContentKind.ShowableAd;
}
