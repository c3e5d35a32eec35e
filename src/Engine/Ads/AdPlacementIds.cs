namespace RingShot.Engine.Ads;

/// <summary>The placement ids the game asks a network for.</summary>
public static class AdPlacementIds
{
    /// <summary>The full-window advert without a reward.</summary>
    public const string Interstitial = "video";

    /// <summary>The advert watched for a reward.</summary>
    public const string Rewarded = "rewardedVideo";

    public const string Banner = "banner";
}
