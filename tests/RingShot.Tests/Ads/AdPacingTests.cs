/*
 * Checks when the ads layer asks for interstitials by itself, and the test panel that asks by
 * hand. Paced builds a scene with the wrapper, a timer and a scene counter; the tests then move
 * real time or reload, and count the requests in the scripted network's call log. Timed checks
 * stand about a second either side of the moment a request is due. The network is ready from the
 * first check, so a request shows up in the log without polling.
 */
using RingShot.Ads;
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Engine.Ads;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Tests.Support;

namespace RingShot.Tests.Ads;

public sealed class AdPacingTests
{
    private const string Interstitial = "Show video";
    private const float Coarse = 0.5f;

    [Fact]
    public void The_timer_asks_every_120_real_seconds_while_game_time_stands_and_a_reload_neither_restarts_nor_doubles_it()
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0 };
        using var host = Paced(network);
        host.World.Time.TimeScale = 0f;

        host.StepSeconds(60f, Coarse);
        host.Reload();
        host.StepSeconds(59f, Coarse);
        // 119 s have passed in all. A timer restarted by the reload would still be silent at 121
        // s, and a doubled one would ask twice.
        Assert.Equal(0, network.Count(Interstitial));
        host.StepSeconds(2f, Coarse);
        Assert.Equal(1, network.Count(Interstitial));
        host.StepSeconds(120f, Coarse);
        Assert.Equal(2, network.Count(Interstitial));
        Assert.Equal(1, host.World.Count<Ader>());
    }

    [Fact]
    public void A_new_interval_takes_effect_from_the_next_wait()
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0 };
        using var host = Paced(network);
        host.StepSeconds(10f, Coarse);

        // The wait in progress keeps its 120 s: nothing at 119 s, one request by 121 s, and the
        // next 10 s after the first, at about 130 s.
        host.World.FindFirst<Ader>()!.adTime = 10f;
        host.StepSeconds(109f, Coarse);
        Assert.Equal(0, network.Count(Interstitial));
        host.StepSeconds(2f, Coarse);
        Assert.Equal(1, network.Count(Interstitial));
        host.StepSeconds(10f, Coarse);
        Assert.Equal(2, network.Count(Interstitial));
    }

    /// <summary>
    /// An interval of zero or less turns the requests off: five loads bring none.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0)]
    [InlineData(3, 3, 1)]
    [InlineData(3, 9, 3)]
    [InlineData(1, 4, 4)]
    [InlineData(0, 5, 0)]
    [InlineData(-1, 5, 0)]
    public void The_scene_counter_asks_at_every_nth_load_the_first_load_included(int every, int loads, int requests)
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0 };
        using var host = Paced(network, every);

        // Starting the host is load one, so the loop begins at 1: with every 3 and loads 9, eight
        // reloads follow, and loads 3, 6 and 9 ask.
        for (var i = 1; i < loads; i++)
        {
            host.Reload();
        }

        host.Step();
        Assert.Equal(requests, network.Count(Interstitial));
        Assert.Equal(1, host.World.Count<AdsBetweenScenes>());
    }

    [Fact]
    public void The_test_panel_asks_for_an_interstitial_and_for_a_rewarded_video_behind_the_question()
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0 };
        using var host = AdsHost.Start(network, () => [.. AdPanels.Build(), TestPanel.Build()]);

        Press(host, TestPanel.InterstitialName);
        Assert.Equal(1, network.Count(Interstitial));

        Press(host, TestPanel.RewardedName);
        Assert.True(AdsManager.Instance.panelQuestionRewardsAds!.Object.ActiveSelf);
        // Gives the question time to open before its OK is pressed.
        host.StepSeconds(0.5f);
        Press(host, PanelRecipe.OkName);
        Assert.Equal(1, network.Shown["rewardedVideo"]);
        Assert.Empty(host.Log.Errors);

        AdsManager.Instance.isShowPanelQuestion = false;
        Press(host, TestPanel.RewardedName);
        Assert.Equal(["isShowPanelQuestion = false"], host.Log.Errors);
    }

    [Fact]
    public void The_attached_test_panel_comes_with_every_load_once()
    {
        using var host = new HeadlessHost((world, _) =>
        {
            ContentSetup.Register(world);
            TestPanel.Attach(world);
        });
        host.Load(PlaceholderScene.Name);
        host.Reload();
        host.Reload();

        Assert.Equal(1, host.World.Count<Test>());
        Assert.NotNull(host.World.Interface.Tree.Find(TestPanel.RewardedName));
    }

    /// <summary>
    /// The objects are made inside the delegate, so a reload can build a second set, which the
    /// single-instance counts would expose.
    /// </summary>
    private static HeadlessHost Paced(ScriptedAdNetwork network, int every = 3) => AdsHost.Start(network, () =>
    {
        var ads = new SceneObject("AdsBackground");
        ads.AddComponent<AdsBackground>().gameId = "g";
        var timer = new SceneObject("Ader");
        timer.AddComponent<Ader>();
        var counter = new SceneObject("AdsBetweenScenes");
        counter.AddComponent<AdsBetweenScenes>().countScenesBetweenAds = every;
        return [ads, timer, counter];
    });

    /// <summary>
    /// One frame after the click lets the press be handled before the caller asserts.
    /// </summary>
    private static void Press(HeadlessHost host, string button)
    {
        host.Click(button);
        host.Step();
    }
}
