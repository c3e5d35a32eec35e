using System.Diagnostics.CodeAnalysis;
using RingShot.Content.Kit;
using RingShot.Engine.Animation;
using RingShot.Engine.Interface;

namespace RingShot.Ads;

/// <summary>
/// The game's single entry point for adverts: readiness, rewarded videos with or without a confirmation panel, and
/// interstitials. It drives the panels around a rewarded video and wires each request to the outcome events of
/// <see cref="AdsBackground"/>; only the latest request's callbacks can run.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public bool isShowPanelQuestion;
    public Animator? panelQuestionRewardsAds;
    public bool isShowPanelLoad;
    public Animator? panelLoad;
    public bool isShowPanelFinish;
    public Animator? panelFinish;
    public bool isShowPanelNoFinish;
    public Animator? panelNoFinish;
    public bool isShowPanelVideoNoLoaded;
    public Animator? panelVideoNoLoaded;
    private Action? funcClosePanelLoad;
    private bool isShowQuestion;

    /// <summary>
    /// Opens the confirmation panel; "OK" plays the video and <paramref name="_funcAfterVideo"/> runs once it was
    /// watched to the end, <paramref name="_funcNotRewarded"/> when it ends any other way. Refused with a logged
    /// error when the panel is switched off.
    /// </summary>
    public static void ShowRewardedVideo(
        Action? _funcAfterVideo,
        Action? _funcButtonNo = null,
        Action? _funcClosePanelLoad = null,
        bool rewardIsCharge = false,
        Action? _funcNotRewarded = null)
    {
        var manager = Instance;
        if (!manager.isShowPanelQuestion)
        {
            manager.World.Log.Error("isShowPanelQuestion = false");
            return;
        }

        manager.ShowRewardedVideoLocal(_funcAfterVideo, _funcButtonNo, _funcClosePanelLoad, rewardIsCharge, _funcNotRewarded);
    }

    /// <summary>
    /// Requests the rewarded video at once. <paramref name="_funcAfterVideo"/> runs only when it was watched to the
    /// end; <paramref name="_funcNotRewarded"/> when it was skipped, failed, never became ready or had nothing to show.
    /// </summary>
    public static void ShowRewardedVideoWithoutConfirmation(Action? _funcAfterVideo, Action? _funcNotRewarded = null) =>
        Instance.ButtonAdsOk(_funcAfterVideo, null, _funcNotRewarded);

    public static bool IsReadyRewardedVideo() => AdsBackground.Instance.IsReadyRewardedAds();

    /// <summary>Asks for an interstitial, shown once it is ready.</summary>
    public static void ShowPageBanner() => Instance.ShowPageBannerLocal();

    public static bool IsReadyPageBanner() => AdsBackground.Instance.IsReadyPageAds();

    /// <summary>Answers an open confirmation panel as "NO" does, with no refusal callback.</summary>
    public static void CloseCurrentPanelQuestion() => Instance.CloseCurrentPanelQuestionLocal();

    internal void OnVideoFinished(Action? _funcAfterVideo)
    {
        HidePanelLoad();
        if (isShowPanelFinish)
        {
            ShowPanel(panelFinish);
        }

        _funcAfterVideo?.Invoke();
    }

    internal void OnVideoNoFinished()
    {
        HidePanelLoad();
        if (isShowPanelNoFinish)
        {
            ShowPanel(panelNoFinish);
        }
    }

    internal void OnVideoNoLoaded()
    {
        HidePanelLoad();
        if (isShowPanelVideoNoLoaded)
        {
            ShowPanel(panelVideoNoLoaded);
        }
    }

    private void ShowRewardedVideoLocal(Action? _funcAfterVideo, Action? _funcButtonNo, Action? _funcClosePanelLoad, bool rewardIsCharge, Action? _funcNotRewarded)
    {
        var panel = Require(panelQuestionRewardsAds, nameof(panelQuestionRewardsAds));
        panel.Object.RequireChild("TextProduct").SetActive(!rewardIsCharge);
        panel.Object.RequireChild("TextCharge").SetActive(rewardIsCharge);

        // The close callback belongs to this request: one left by an earlier request never runs on this "Close".
        funcClosePanelLoad = _funcClosePanelLoad;
        ShowPanel(panel);
        isShowQuestion = true;

        var ok = panel.Object.RequireChild("OK").RequireComponent<Button>().OnClick;
        var no = panel.Object.RequireChild("NO").RequireComponent<Button>().OnClick;
        ok.RemoveAllListeners();
        no.RemoveAllListeners();
        ok.AddListener(() => ButtonAdsOk(_funcAfterVideo, _funcClosePanelLoad, _funcNotRewarded));
        no.AddListener(() => ButtonAdsNo(_funcButtonNo));
    }

    private void ButtonAdsOk(Action? _funcAfterVideo, Action? _funcClosePanelLoad, Action? _funcNotRewarded)
    {
        var request = new RewardedRequest(this, _funcAfterVideo, _funcNotRewarded);
        funcClosePanelLoad = _funcClosePanelLoad;
        if (isShowQuestion)
        {
            Require(panelQuestionRewardsAds, nameof(panelQuestionRewardsAds)).SetTrigger(PanelAnimations.Hide);
        }

        var ads = AdsBackground.Instance;
        ads.RewardedVideoFinished.RemoveAllListeners();
        ads.RewardedVideoSkipped.RemoveAllListeners();
        ads.RewardedVideoFailed.RemoveAllListeners();
        ads.RewardedVideoNotShown.RemoveAllListeners();
        ads.RewardedVideoFinished.AddListener(request.Finished);
        ads.RewardedVideoSkipped.AddListener(request.Skipped);
        ads.RewardedVideoFailed.AddListener(request.NotLoaded);
        ads.RewardedVideoNotShown.AddListener(request.NotLoaded);
        isShowQuestion = false;
        ads.ShowRewardewAds();

        if (isShowPanelLoad)
        {
            var load = Require(panelLoad, nameof(panelLoad));
            ShowPanel(load);
            var close = load.Object.RequireChild("Close").RequireComponent<Button>().OnClick;
            close.RemoveAllListeners();
            if (funcClosePanelLoad is { } stored)
            {
                close.AddListener(stored);
            }

            close.AddListener(() => load.SetTrigger(PanelAnimations.Hide));

            // An answer that came inside the request (an instant network, a show that failed at once) found no
            // loading panel to close; it would wait for "Close" for nothing.
            if (request.Answered)
            {
                load.SetTrigger(PanelAnimations.Hide);
            }
        }
    }

    private void ButtonAdsNo(Action? _funcButtonNo)
    {
        _funcButtonNo?.Invoke();
        funcClosePanelLoad = null;
        Require(panelQuestionRewardsAds, nameof(panelQuestionRewardsAds)).SetTrigger(PanelAnimations.Hide);
        isShowQuestion = false;
    }

    private void HidePanelLoad()
    {
        if (!isShowPanelLoad)
        {
            return;
        }

        funcClosePanelLoad = null;
        if (panelLoad is { IsAlive: true, IsEnabled: true })
        {
            panelLoad.SetTrigger(PanelAnimations.Hide);
        }
    }

    private void ShowPanel(Animator? _anim)
    {
        var panel = Require(_anim, "panel");
        panel.Object.LocalScale = PanelAnimations.ShowFrom;
        panel.Object.SetActive(true);
        panel.SetTrigger(PanelAnimations.Show);
    }

    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Reached through Instance, which finds or makes the scene's manager, as ShowPageBanner is written.")]
    private void ShowPageBannerLocal() => AdsBackground.Instance.ShowPageAds();

    private void CloseCurrentPanelQuestionLocal()
    {
        if (isShowQuestion)
        {
            ButtonAdsNo(null);
        }
    }
}
