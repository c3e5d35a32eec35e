using RingShot.Engine.Interface;

namespace RingShot.Ads;

/// <summary>A debug panel: <see cref="but0"/> asks for an interstitial, <see cref="but1"/> for a rewarded video behind the confirmation panel.</summary>
public sealed class Test : Singleton<Test>
{
    public Button? but0;
    public Button? but1;

    protected override void OnStart()
    {
        Require(but0, nameof(but0)).OnClick.AddListener(AdsManager.ShowPageBanner);
        Require(but1, nameof(but1)).OnClick.AddListener(() => AdsManager.ShowRewardedVideo(() => { }));
    }
}
