/*
 * Checks the manager that puts panels and callbacks around a rewarded video. A request goes
 * straight to the video or first opens a question, whose OK leads on to it; a loading panel covers
 * the wait, and the outcome runs the reward or the refusal and opens a notice panel if its switch
 * is on. Panels builds the scene over the scripted network, and Press works the buttons. Animator
 * trigger histories show the order of opening and closing. Callbacks belong to the latest request,
 * which several tests rest on.
 */
using System.Numerics;
using RingShot.Ads;
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Engine.Ads;
using RingShot.Engine.Animation;
using RingShot.Engine.Hosting;
using RingShot.Tests.Support;

namespace RingShot.Tests.Ads;

public sealed class AdsManagerTests
{
    [Theory]
    [InlineData(0, AdOutcome.Finished, AdContentKind.ShowableAd, 1, 0)]
    [InlineData(0, AdOutcome.Skipped, AdContentKind.ShowableAd, 0, 1)]
    [InlineData(0, AdOutcome.Failed, AdContentKind.ShowableAd, 0, 1)]
    [InlineData(5, AdOutcome.Finished, AdContentKind.ShowableAd, 1, 0)]
    [InlineData(null, AdOutcome.Finished, AdContentKind.ShowableAd, 0, 1)]
    [InlineData(0, AdOutcome.Finished, AdContentKind.Other, 0, 1)]
    public void Without_confirmation_only_a_finished_video_rewards_and_every_other_end_is_told_as_not_rewarded(
        int? readyAfter, AdOutcome outcome, AdContentKind kind, int rewards, int notRewarded)
    {
        // A null readyAfter stands for a video that is not ready at any check, and Other for
        // content that is ready but cannot be shown; both must end in the refusal, like a skip or
        // a failure.
        using var host = Panels(new ScriptedAdNetwork { ReadyAfterChecks = readyAfter, Outcome = outcome, ContentKind = kind });
        SwitchPanels(false);
        var (reward, refused) = (0, 0);

        AdsManager.ShowRewardedVideoWithoutConfirmation(() => reward++, () => refused++);
        // Ten seconds outlast the 7.75 s after which an unready request gives up.
        host.StepSeconds(10f);

        Assert.Equal((rewards, notRewarded), (reward, refused));
        Assert.All(AllPanels(), p => Assert.False(p.Object.ActiveSelf, $"{p.Object.Name} opened"));
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData(AdOutcome.Finished, AdPanels.FinishName)]
    [InlineData(AdOutcome.Skipped, AdPanels.NoFinishName)]
    [InlineData(AdOutcome.Failed, AdPanels.VideoNoLoadedName)]
    [InlineData(null, AdPanels.VideoNoLoadedName)]
    public void With_every_panel_on_the_loading_panel_closes_at_the_outcome_and_the_outcome_opens_its_own_panel(AdOutcome? outcome, string panel)
    {
        // A null outcome means that no video gets ready. In the other cases Deferred holds the
        // video open, so the loading panel can be checked before the test itself ends the video.
        var network = new ScriptedAdNetwork { ReadyAfterChecks = outcome is null ? null : 0, Deferred = true };
        using var host = Panels(network);
        SwitchPanels(true);

        AdsManager.ShowRewardedVideoWithoutConfirmation(null);
        Assert.Equal([PanelAnimations.Show], Manager.panelLoad!.TriggerHistory);
        if (outcome is { } ended)
        {
            host.Step(5);
            network.Complete(ended);
        }

        host.StepSeconds(10f);
        Assert.Equal([PanelAnimations.Show, PanelAnimations.Hide], Manager.panelLoad.TriggerHistory);
        foreach (var p in AllPanels().Where(p => p != Manager.panelLoad))
        {
            // A failed video and one that was not ready in time share a panel. The panels not
            // named must have no trigger at all, which is stricter than being closed by now.
            Assert.Equal(p.Object.Name == panel ? [PanelAnimations.Show] : [], p.TriggerHistory);
        }
    }

    [Fact]
    public void Asking_with_confirmation_while_the_question_is_switched_off_is_refused_with_a_logged_error()
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0 };
        using var host = Panels(network);
        Manager.isShowPanelQuestion = false;
        var ran = 0;

        // One counter serves the three callbacks, so zero means that none of them ran.
        AdsManager.ShowRewardedVideo(() => ran++, () => ran++, () => ran++);
        host.StepSeconds(1f);

        Assert.Equal(["isShowPanelQuestion = false"], host.Log.Errors);
        Assert.Equal(0, ran);
        Assert.False(Manager.panelQuestionRewardsAds!.Object.ActiveSelf);
        Assert.DoesNotContain(network.Calls, c => c.Contains("rewardedVideo", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_question_shows_the_product_or_the_charge_and_opens_from_its_flat_wide_shape(bool rewardIsCharge)
    {
        using var host = Panels(new ScriptedAdNetwork());
        var question = Manager.panelQuestionRewardsAds!.Object;

        AdsManager.ShowRewardedVideo(null, rewardIsCharge: rewardIsCharge);

        Assert.True(question.ActiveSelf);
        // No frame has run yet, so this is the scale the question takes within the call, before
        // its opening animation moves it.
        Assert.Equal(new Vector3(1.6f, 0.5f, 1f), question.LocalScale);
        Assert.Equal(!rewardIsCharge, question.RequireChild(PanelRecipe.TextProductName).ActiveSelf);
        Assert.Equal(rewardIsCharge, question.RequireChild(PanelRecipe.TextChargeName).ActiveSelf);
    }

    [Fact]
    public void Ok_on_the_second_of_two_unanswered_questions_plays_the_video_for_the_second_request_only()
    {
        using var host = Panels(new ScriptedAdNetwork { ReadyAfterChecks = 0 });
        var (first, second) = (0, 0);
        // The second request replaces the first one's reward while the question is still open, so
        // a single OK gives (0, 1).
        AdsManager.ShowRewardedVideo(() => first++);
        AdsManager.ShowRewardedVideo(() => second++);
        host.StepSeconds(0.5f);

        Press(host, PanelRecipe.OkName);

        Assert.Equal((0, 1), (first, second));
        Assert.Equal(PanelAnimations.Hide, Manager.panelQuestionRewardsAds!.TriggerHistory[^1]);
    }

    [Fact]
    public void No_runs_the_refusal_before_the_question_hides_and_nothing_is_requested()
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0 };
        using var host = Panels(network);
        var question = Manager.panelQuestionRewardsAds!;
        var (reward, seenAtRefusal) = (0, new List<string>());
        // The refusal copies the trigger history as it runs: finding Show alone proves that Hide
        // had not been triggered yet.
        AdsManager.ShowRewardedVideo(() => reward++, () => seenAtRefusal.AddRange(question.TriggerHistory));
        host.StepSeconds(0.5f);

        Press(host, PanelRecipe.NoName);

        Assert.Equal([PanelAnimations.Show], seenAtRefusal);
        Assert.Equal([PanelAnimations.Show, PanelAnimations.Hide], question.TriggerHistory);
        Assert.Equal(0, reward);
        Assert.DoesNotContain(network.Calls, c => c.Contains("rewardedVideo", StringComparison.Ordinal));
        // With the question already answered, closing it again must not add a trigger; the count
        // stays at Show and Hide.
        AdsManager.CloseCurrentPanelQuestion();
        Assert.Equal(2, question.TriggerHistory.Count);
    }

    [Fact]
    public void Closing_the_open_question_from_code_answers_it_no_without_a_refusal()
    {
        using var host = Panels(new ScriptedAdNetwork { ReadyAfterChecks = 0 });
        var (reward, refused) = (0, 0);
        AdsManager.ShowRewardedVideo(() => reward++, () => refused++);

        // Unlike the NO button, closing from code hides the question without running the refusal,
        // so the requester hears nothing.
        AdsManager.CloseCurrentPanelQuestion();
        host.StepSeconds(0.5f);

        Assert.Equal((0, 0), (reward, refused));
        Assert.Equal([PanelAnimations.Show, PanelAnimations.Hide], Manager.panelQuestionRewardsAds!.TriggerHistory);
        Assert.False(Manager.panelQuestionRewardsAds.Object.ActiveSelf);
    }

    [Fact]
    public void Close_on_the_loading_panel_runs_this_requests_close_callback_then_hides_and_never_an_earlier_ones()
    {
        using var host = Panels(new ScriptedAdNetwork { ReadyAfterChecks = null });
        var closes = new List<string>();
        var load = Manager.panelLoad!;
        // The callback notes how many triggers the loading panel has had: "first 1" means Show
        // only, so it ran before the hide.
        AdsManager.ShowRewardedVideo(null, _funcClosePanelLoad: () => closes.Add($"first {load.TriggerHistory.Count}"));
        host.StepSeconds(0.5f);
        Press(host, PanelRecipe.OkName);
        host.StepSeconds(0.5f);
        Press(host, PanelRecipe.CloseName);
        Assert.Equal(["first 1"], closes);
        Assert.Equal([PanelAnimations.Show, PanelAnimations.Hide], load.TriggerHistory);

        // A second request without a close callback, with neither an outcome nor "NO" in between.
        AdsManager.ShowRewardedVideo(null);
        host.StepSeconds(0.5f);
        Press(host, PanelRecipe.OkName);
        host.StepSeconds(0.5f);
        Press(host, PanelRecipe.CloseName);

        // An unchanged list shows that the second request cleared the first one's close callback,
        // though no outcome had ended that request.
        Assert.Equal(["first 1"], closes);
        Assert.Equal(PanelAnimations.Hide, load.TriggerHistory[^1]);
    }

    [Fact]
    public void Closing_the_loading_panel_keeps_the_request_and_a_late_finish_still_rewards_without_hiding_it_again()
    {
        // Twenty failed checks put the video at check 21, 5 s after the request and well after the
        // panel is closed.
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 20, Deferred = true };
        using var host = Panels(network);
        SwitchPanels(true);
        var reward = 0;
        AdsManager.ShowRewardedVideoWithoutConfirmation(() => reward++);
        host.StepSeconds(0.5f);
        Press(host, PanelRecipe.CloseName);
        host.StepSeconds(0.5f);
        Assert.False(Manager.panelLoad!.Object.ActiveSelf);

        host.RunUntil("the video shows", () => network.IsShowing, maxFrames: 600);
        network.Complete(AdOutcome.Finished);

        Assert.Equal(1, reward);
        // A single Hide: the outcome must not hide a loading panel that was already closed by its
        // button, though the reward and the finish panel still come.
        Assert.Equal([PanelAnimations.Show, PanelAnimations.Hide], Manager.panelLoad.TriggerHistory);
        Assert.True(Manager.panelFinish!.Object.ActiveSelf);
    }

    [Fact]
    public void A_second_request_while_the_first_polls_leaves_the_first_callbacks_without_an_answer()
    {
        // The network counts checks across both requests: five fall in the first second, so the
        // second request finds the video ready at check 9, about 0.75 s after it starts.
        using var host = Panels(new ScriptedAdNetwork { ReadyAfterChecks = 8 });
        SwitchPanels(false);
        var (first, firstRefused, second) = (0, 0, 0);
        AdsManager.ShowRewardedVideoWithoutConfirmation(() => first++, () => firstRefused++);
        host.StepSeconds(1f);

        AdsManager.ShowRewardedVideoWithoutConfirmation(() => second++);
        host.StepSeconds(10f);

        Assert.Equal((0, 0, 1), (first, firstRefused, second));
    }

    [Theory]
    [InlineData(AdOutcome.Finished, 1, 0)]
    [InlineData(AdOutcome.Skipped, 0, 1)]
    public void An_answer_after_a_reload_runs_the_callbacks_without_the_gone_scenes_panels(AdOutcome outcome, int rewards, int notRewarded)
    {
        // The video is ready 5 s after the request: 1 s passes before the reload, and the answer
        // comes about 4 s after it, inside the 8 s stepped.
        using var host = Panels(new ScriptedAdNetwork { ReadyAfterChecks = 20, Outcome = outcome });
        SwitchPanels(true);
        var (reward, refused) = (0, 0);
        AdsManager.ShowRewardedVideoWithoutConfirmation(() => reward++, () => refused++);
        host.StepSeconds(1f);

        host.Reload();
        host.StepSeconds(8f);

        Assert.Equal((rewards, notRewarded), (reward, refused));
        Assert.Empty(host.Log.Errors);
        // AllPanels reads the manager afresh, so these are the new scene's panels: they must not
        // open for a request made before they existed.
        Assert.All(AllPanels(), p => Assert.False(p.Object.ActiveSelf, $"{p.Object.Name} opened"));
    }

    [Fact]
    public void A_request_answered_before_a_reload_hears_nothing_of_a_later_scenes_failed_request()
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0 };
        using var host = Panels(network);
        SwitchPanels(false);
        var (firstRefused, secondRefused) = (0, 0);
        // This request finishes at once with the network's default outcome, so its refusal does
        // not run; had its handlers stayed attached, the failure after the reload would raise
        // firstRefused.
        AdsManager.ShowRewardedVideoWithoutConfirmation(null, () => firstRefused++);
        host.StepSeconds(0.5f);

        host.Reload();
        SwitchPanels(false);
        network.Outcome = AdOutcome.Failed;
        AdsManager.ShowRewardedVideoWithoutConfirmation(null, () => secondRefused++);
        host.StepSeconds(0.5f);

        Assert.Equal((0, 1), (firstRefused, secondRefused));
    }

    [Fact]
    public void An_instant_answer_opens_the_loading_panel_as_written_and_closes_it_at_once()
    {
        using var host = Panels(new ScriptedAdNetwork { ReadyAfterChecks = 0 });
        SwitchPanels(true);
        var reward = 0;

        AdsManager.ShowRewardedVideoWithoutConfirmation(() => reward++);
        host.StepSeconds(0.5f);

        Assert.Equal(1, reward);
        // The answer comes inside the call, so both triggers are set before a frame runs, and the
        // panel must still end up closed.
        Assert.Equal(["Show", "Hide"], Manager.panelLoad!.TriggerHistory);
        Assert.False(Manager.panelLoad.Object.ActiveSelf);
        Assert.True(Manager.panelFinish!.Object.ActiveSelf);
    }

    [Fact]
    public void A_notice_panel_goes_away_with_its_ok()
    {
        using var host = Panels(new ScriptedAdNetwork { ReadyAfterChecks = 0, Outcome = AdOutcome.Skipped });
        AdsManager.ShowRewardedVideoWithoutConfirmation(null);
        host.StepSeconds(0.5f);
        Assert.True(Manager.panelNoFinish!.Object.ActiveSelf);

        Press(host, PanelRecipe.OkName);
        host.StepSeconds(0.5f);

        Assert.False(Manager.panelNoFinish.Object.ActiveSelf);
    }

    [Fact]
    public void A_scene_without_a_manager_gets_a_bare_one_that_plays_without_panels_and_refuses_the_question()
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0 };
        using var host = AdsHost.Start(network, () => [Wrapper()]);
        var reward = 0;

        Assert.True(AdsManager.IsReadyRewardedVideo());
        Assert.True(AdsManager.IsReadyPageBanner());
        // Asking whether a video is ready must not create a manager; the show requests that follow
        // do.
        Assert.Null(host.World.FindFirst<AdsManager>());
        AdsManager.ShowRewardedVideoWithoutConfirmation(() => reward++);
        AdsManager.ShowRewardedVideo(() => reward++);
        AdsManager.ShowPageBanner();
        host.Step(2);

        Assert.Equal("(singleton) AdsManager", AdsManager.Instance.Object.Name);
        // Two requests but one reward: the bare manager has its question switched off, so the
        // confirmed request is refused with the logged error.
        Assert.Equal(1, reward);
        Assert.Equal(["isShowPanelQuestion = false"], host.Log.Errors);
        Assert.Equal(1, network.Count("Show video"));
    }

    /// <summary>
    /// Read anew at each use, as a reload replaces the manager; switches set before it must be set
    /// again.
    /// </summary>
    private static AdsManager Manager => AdsManager.Instance;

    private static HeadlessHost Panels(ScriptedAdNetwork network) => AdsHost.Start(network, () => [.. AdPanels.Build()]);

    private static Engine.Core.SceneObject Wrapper()
    {
        var obj = new Engine.Core.SceneObject("AdsBackground");
        obj.AddComponent<AdsBackground>().gameId = "g";
        return obj;
    }

    private static Animator[] AllPanels() =>
        [Manager.panelQuestionRewardsAds!, Manager.panelLoad!, Manager.panelFinish!, Manager.panelNoFinish!, Manager.panelVideoNoLoaded!];

    /// <summary>
    /// Leaves isShowPanelQuestion alone: switching that off refuses a confirmed request instead of
    /// just leaving out a panel.
    /// </summary>
    private static void SwitchPanels(bool on)
    {
        var m = Manager;
        (m.isShowPanelLoad, m.isShowPanelFinish, m.isShowPanelNoFinish, m.isShowPanelVideoNoLoaded) = (on, on, on, on);
    }

    private static void Press(HeadlessHost host, string button)
    {
        host.Click(button);
        host.Step();
    }
}
