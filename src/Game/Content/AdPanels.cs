using RingShot.Ads;
using RingShot.Content.Kit;
using System.Numerics;
using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.Content;

/// <summary>
/// The advertising layer of a scene: the service wrapper, the interstitial timer and scene counter (each kept across
/// loads), and a canvas with the ad manager and its five panels: question, loading, finish, not finished, not loaded.
/// Each panel owns every press while it shows (Esc answers "NO", closes or says "OK"); all but the loading one hold play.
/// </summary>
public static class AdPanels
{
    public const string GameId = "ringshot";
    public const string QuestionName = "PanelQuestionRewardsAds";
    public const string LoadName = "PanelLoad";
    public const string FinishName = "PanelFinish";
    public const string NoFinishName = "PanelNoFinish";
    public const string VideoNoLoadedName = "PanelVideoNoLoaded";

    private const float Width = 880f;

    private static readonly Sprite Spinner = Sprite.Ring("Spinner", 0.28f);

    public static IEnumerable<SceneObject> Build()
    {
        var service = new SceneObject("AdsBackground");
        var background = service.AddComponent<AdsBackground>();
        background.gameId = GameId;

        // The game's only network serves its own house adverts: every one of them is marked as a test advert.
        background.testMode = true;
        var timer = new SceneObject("Ader");
        timer.AddComponent<Ader>();
        var counter = new SceneObject("AdsBetweenScenes");
        counter.AddComponent<AdsBetweenScenes>();
        return [service, timer, counter, Canvas()];
    }

    private static SceneObject Canvas()
    {
        var canvas = Ui.Canvas("AdsCanvas", sortOrder: 20);
        var ui = canvas.Inside;
        var question = ui.Panel(QuestionName, Width, 820f).Title(Texts.AdQuestion).Product(Texts.AdReward).Charge("+50").Ok(Texts.Watch).No(Texts.NoThanks).Off();
        question.Node.Modal(ModalOpening.Active, escape: question.NoButton, holdsPlay: true);

        // The loading panel takes presses but lets play run: the request it waits for checks in game time.
        var load = ui.Panel(LoadName, Width, 520f).Title(Texts.AdLoading).Closable().Off();
        load.Node.Modal(ModalOpening.Active, escape: load.CloseButton);
        var spinner = load.Node.Inside.Icon("Spinner", Spinner, UiTheme.Gold).At(Anchor.Center, 0f, -50f, 190f, 190f).Animate(new AnimatorGraph("Turn").State("Turn", Turn())).Image;
        spinner.FillMethod = FillMethod.Radial360;
        spinner.FillAmount = 0.75f;

        var ads = canvas.Add<AdsManager>();
        ads.isShowPanelQuestion = true;
        ads.panelQuestionRewardsAds = question.Animator;
        ads.isShowPanelLoad = true;
        ads.panelLoad = load.Animator;
        ads.isShowPanelFinish = false;
        ads.panelFinish = Notice(ui, FinishName, Texts.AdThanks);
        ads.isShowPanelNoFinish = true;
        ads.panelNoFinish = Notice(ui, NoFinishName, Texts.AdNotFinished);
        ads.isShowPanelVideoNoLoaded = true;
        ads.panelVideoNoLoaded = Notice(ui, VideoNoLoadedName, Texts.AdNotLoaded);
        return canvas;
    }

    private static AnimationClip Turn() =>
        new AnimationClip("Turn", 1f, loop: true).With(new RotationTween(Vector3.Zero, new Vector3(0f, 0f, -360f)) { Duration = 1f });

    /// <summary>A panel with a message and an "OK" that puts it away.</summary>
    private static Animator Notice(Ui ui, string name, string key)
    {
        var panel = ui.Panel(name, Width, 560f).Title(key, 64f).Ok(Texts.Ok).Off();
        var animator = panel.Animator;
        panel.OkButton.OnClick.AddSceneListener(() => animator.SetTrigger(PanelAnimations.Hide));
        panel.Node.Modal(ModalOpening.Active, escape: panel.OkButton, holdsPlay: true);
        return animator;
    }
}
