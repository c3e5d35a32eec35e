using System.Globalization;

namespace RingShot.Desktop.Ads;

/// <summary>The house adverts' words in one language, with each countdown's texts made once per whole second.</summary>
internal sealed class DemoAdTexts
{
    public const string Title = "RingShot";

    private readonly string closesIn;
    private readonly string rewardIn;
    private int lastSecond = -1;
    private bool lastRewarded;
    private string countdown = string.Empty;

    private DemoAdTexts(string tagline, string closesIn, string rewardIn, string skipNote, string bannerLine)
    {
        Tagline = tagline;
        this.closesIn = closesIn;
        this.rewardIn = rewardIn;
        SkipNote = skipNote;
        BannerLine = bannerLine;
    }

    public static DemoAdTexts English { get; } = new(
        "One finger. Every ring.", "Closes in {0}", "Reward in {0}", "Close now: no reward", "RingShot: shoot every ring");

    public static DemoAdTexts Russian { get; } = new(
        "Один палец. Каждое кольцо.", "Закроется через {0}", "Награда через {0}", "Закрыть сейчас: без награды", "RingShot: сбей каждое кольцо");

    public string Tagline { get; }

    /// <summary>Under a rewarded advert's countdown once it can be closed: what closing early costs.</summary>
    public string SkipNote { get; }

    public string BannerLine { get; }

    public static DemoAdTexts For(string language) => language == "ru" ? Russian : English;

    /// <summary>"Closes in 3" or "Reward in 3": the whole seconds left, rounded up.</summary>
    public string Countdown(bool rewarded, float secondsLeft)
    {
        var second = (int)MathF.Ceiling(secondsLeft);
        if (second != lastSecond || rewarded != lastRewarded)
        {
            lastSecond = second;
            lastRewarded = rewarded;
            countdown = string.Format(CultureInfo.InvariantCulture, rewarded ? rewardIn : closesIn, second);
        }

        return countdown;
    }
}
