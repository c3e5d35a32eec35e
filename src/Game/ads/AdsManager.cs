using RingShot.Core;

namespace RingShot.Ads;

/// <summary>The game's single door to adverts. No advertising network is connected yet, so no advert is ever ready.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    /// <summary>Whether a rewarded video can be shown now: never, while nothing is ready.</summary>
    public static bool IsReadyRewardedVideo() => false;

    /// <summary>Asks for an interstitial, shown once one is ready; none is ever ready yet, so nothing shows.</summary>
    public static void ShowPageBanner()
    {
    }

    /// <summary>
    /// Plays a rewarded video without asking first and runs <paramref name="_funcAfterVideo"/> only when it was
    /// watched to the end. No video is ever ready yet, so the callback never runs.
    /// </summary>
    public static void ShowRewardedVideoWithoutConfirmation(Action? _funcAfterVideo)
    {
    }
}
