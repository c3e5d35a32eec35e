/*
 * Tests the button that pays coins for a rewarded video, from the click to the stored balance.
 * Shop builds a scene with the save manager, the ad service, the interface and the money display
 * on top of a ScriptedAdNetwork, which decides when a video is ready and how it ends. Click
 * presses the button and steps a frame, after which the tests read the balance from
 * MoneyController.
 */
using System.Numerics;
using RingShot.Ads;
using RingShot.Content.Kit;
using RingShot.Engine.Ads;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Save;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.UI;

public sealed class AddCoinsTests
{
    /// <summary>
    /// Prefixes the preference keys, so the balance is stored under "RingShotMoney".
    /// </summary>
    private const string Project = "RingShot";

    /// <summary>
    /// Near the top of the integer range the sum stops at the maximum instead of wrapping:
    /// int.MaxValue - 20 plus 50 gives int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(AdOutcome.Finished, 150)]
    [InlineData(AdOutcome.Skipped, 100)]
    [InlineData(AdOutcome.Failed, 100)]
    [InlineData(AdOutcome.Finished, int.MaxValue, int.MaxValue - 20)]
    [InlineData(AdOutcome.Finished, int.MaxValue, int.MaxValue)]
    public void A_video_watched_to_the_end_adds_exactly_50_coins_stored_at_once(AdOutcome outcome, int balance, int before = 100)
    {
        // Deferred holds the outcome back until Complete is called, so the test can first see that
        // the video is showing.
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0, Deferred = true };
        using var host = Shop(network);
        MoneyController.Instance.Money = before;
        Click(host);
        Assert.True(network.IsShowing);

        network.Complete(outcome);

        Assert.Equal(balance, MoneyController.Instance.Money);
        // Read with no frame stepped after the outcome, so the balance must be stored within the
        // same call.
        Assert.Equal(balance, host.World.Services.Preferences.GetInt(Project + "Money"));
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), MoneyController.Instance.textMoney!.Value);
    }

    [Fact]
    public void Two_clicks_before_the_video_is_ready_pay_at_most_once()
    {
        // The video is not ready at first, so the second click arrives while the first request is
        // still waiting.
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 6 };
        using var host = Shop(network);
        Click(host);
        Click(host);
        host.StepSeconds(5f);

        // The balance starts at 0, so 50 means a single payment.
        Assert.Equal(50, MoneyController.Instance.Money);
        Assert.Equal(1, network.Shown["rewardedVideo"]);
    }

    private static HeadlessHost Shop(ScriptedAdNetwork network) => AdsHost.Start(network, () =>
    {
        var save = new SceneObject("SaveManager");
        save.AddComponent<SaveManager>().nameProject = Project;
        var ads = new SceneObject("AdsBackground");
        ads.AddComponent<AdsBackground>().gameId = "g";
        var canvas = Ui.Canvas();
        var ui = canvas.Add<UIController>();
        // One button fills the slots these tests don't click. It lies well away from the coin
        // button, so it cannot catch that click.
        var other = canvas.Inside.Button("Other").AtPoint(new Vector2(100f, 100f), new Vector2(50f, 50f)).Button;
        (ui.buttonSettings, ui.buttonSound, ui.buttonPrivacyPolicy, ui.buttonMoreGames, ui.buttonShop) = (other, other, other, other, other);
        ui.buttonAddMoney = canvas.Inside.Button("AddMoney").AtPoint(new Vector2(540f, 960f), new Vector2(200f, 200f)).Button;
        canvas.Add<MoneyController>().textMoney = canvas.Inside.Caption("TextMoney", "").Object.RequireComponent<Text>();
        return [save, ads, canvas];
    });

    private static void Click(HeadlessHost host)
    {
        host.Click("AddMoney");
        host.Step();
    }
}
