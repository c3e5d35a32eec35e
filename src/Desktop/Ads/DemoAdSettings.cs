namespace RingShot.Desktop.Ads;

/// <summary>How the demo network behaves. Times are real seconds, rates chances from 0 to 1.</summary>
public sealed record DemoAdSettings
{
    /// <summary>Time from asking for an advert (or the banner) to the network's answer.</summary>
    public float FillDelay { get; init; } = 2f;

    /// <summary>Chance that an answer brings an advert; a placement left empty asks again at once.</summary>
    public float FillRate { get; init; } = 0.9f;

    /// <summary>Chance that a shown advert fails at once instead of playing.</summary>
    public float FailureRate { get; init; } = 0.05f;

    /// <summary>How long an interstitial stays before it closes itself.</summary>
    public float InterstitialLength { get; init; } = 6f;

    /// <summary>How long a rewarded advert must be watched for its reward.</summary>
    public float RewardedLength { get; init; } = 8f;

    /// <summary>When the close control appears on a shown advert.</summary>
    public float CloseAfter { get; init; } = 3f;

    /// <summary>Height of the banner's strip, as a share of the window's height.</summary>
    public float BannerHeight { get; init; } = 0.07f;

    /// <summary>The mark every advert carries in test mode, in Russian and in English.</summary>
    public (string Russian, string English) TestMark { get; init; } = ("Тестовая реклама", "Test ad");
}
