using RingShot.Core;

namespace RingShot.Ads;

/// <summary>The game's single door to adverts.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    /// <summary>Whether a rewarded video can be shown now. No advertising network is connected yet, so never.</summary>
    public static bool IsReadyRewardedVideo() => false;
}
