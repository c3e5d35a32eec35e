namespace RingShot.Engine.Ads;

/// <summary>What a placement holds: an advert that can be shown, or content of another kind (not shown).</summary>
public enum AdContentKind
{
    ShowableAd,
    Other,
}
