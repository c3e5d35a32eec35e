using System.Numerics;
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Engine.Ads;
using RingShot.Engine.Hosting;
using RingShot.Engine.Input;
using RingShot.Engine.Interface;
using RingShot.Engine.Rendering;
using RingShot.Engine.Services;
using RingShot.GameFlow;
using RingShot.Launch;
using RingShot.Player;
using RingShot.Save;
using RingShot.Shop;
using RingShot.Tests.Services;
using RingShot.Tests.Shop;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.Screens;

/// <summary>
/// A first session played as a player meets it, on the game's own advertising wiring (the consent gate in front of a
/// scripted network). Every step checks who owns the pointer (one panel, or the play area), that play is held exactly
/// when a prompt or an overlay is up, and that no press reaches what lies under the top panel.
/// </summary>
public sealed class FirstSessionTests : IDisposable
{
    private const string PlayArea = "the play area";
    private readonly TempFolder data = new();
    private readonly FakeLinkLauncher links = new();
    private ScriptedAdNetwork network = new();
    private HeadlessHost host = null!;
    private Vector2 window;

    public void Dispose()
    {
        host.Dispose();
        data.Dispose();
    }

    [Theory]
    [MemberData(nameof(Screens.Windows), MemberType = typeof(Screens))]
    public void A_first_session_from_the_privacy_prompt_to_back_in_the_menu(int width, int height)
    {
        window = new Vector2(width, height);

        // The first start: the prompt owns the window, no advert request has reached the network; refusing quits.
        Start();
        Expect("the first-run prompt", PrivacyPrompt.ShadeName, held: false);
        Assert.Empty(network.Calls);
        Click(PrivacyPrompt.RefuseName);
        Assert.True(host.World.Services.QuitRequested);
        host.Dispose();

        // Started again, it asks again; accepting lets the adverts start, in their written order.
        Start();
        host.Step(120);
        Expect("the prompt asks again", PrivacyPrompt.ShadeName, held: false);
        Assert.Empty(network.Calls);
        Click(PrivacyPrompt.AcceptName);
        Expect("the menu after accepting", PlayArea, held: false);
        Assert.Equal(["Initialize ringshot True", "Initialize ringshot True", "Load banner"], network.Calls.Take(3));
        host.StepSeconds(0.3f);
        Assert.Contains("ShowBanner banner", network.Calls);

        // The first Play of the first session asks for no interstitial.
        Click(MenuScene.PlayName);
        host.Step();
        Assert.Equal(GameScene.Name, host.World.Scenes.ActiveName);
        Assert.Equal(0, network.Count("IsReady video"));
        Expect("the game", PlayArea, held: false);

        // A few towers.
        for (var tower = 0; tower < 2; tower++)
        {
            Play.ClearTower();
            host.DriveToNextStop();
            Expect($"tower {tower + 1} cleared", PlayArea, held: false);
        }

        // A loss with a video ready: the second chance opens clear of the mark and of the middle, and play runs on.
        network.Deferred = true;
        LoseAtTheNextShot();
        host.RunUntil("the second chance", () => SecondChance.Instance.IsWork, maxFrames: 30);
        Expect("the second chance", SecondChanceWindow.WindowName, held: false);
        var plate = host.World.Interface.Tree.Find(SecondChanceWindow.PlateName)!.ScreenRect;
        var mark = Camera().WorldToScreen(LossReport.Instance.Mark!.Position, window);
        Assert.True(mark is { } m && !plate.Contains(m), $"the plate {plate} covers the mark at {mark}");
        Assert.True(host.World.Interface.Tree.Find(SecondChanceWindow.ButtonName)!.ScreenRect.Bottom < window.Y * 0.45f, "Watch video sits where taps land");

        // The video watched to the end: the loading panel owns the pointer while it plays, then play goes on.
        Click(SecondChanceWindow.ButtonName);
        Expect("the video plays", AdPanels.LoadName, held: false);
        network.Complete(AdOutcome.Finished);
        host.StepSeconds(PanelAnimations.HideSeconds);
        Expect("continued", PlayArea, held: false);
        Assert.Null(LossReport.Instance.Mark);

        // A loss with no video: the run reloads, its reason shows clear of the start overlay, and an interstitial
        // brought by the reload leaves the reason its whole time once it closes.
        network.Deferred = false;
        network.ReadyAfterChecks = null;
        network.InterstitialsCover = true;
        var run = GameController.Instance;
        LoseAtTheNextShot();
        host.RunUntil("the reload", () => !run.IsAlive && GameController.Instance is { IsAlive: true }, maxFrames: 30);
        Expect("the reloaded run", PlayArea, held: false);
        Assert.Equal(1, GameController.Instance.level);
        NothingOverlapsInTheTopArea();
        network.ReadyAfterChecks = 0;
        host.RunUntil("the interstitial", () => network.IsShowing, maxFrames: 30);
        host.StepSeconds(2f);
        network.Complete();
        host.StepSeconds(LossReport.Instance.CarriedReasonTime - 0.2f);
        Assert.True(ShownReason(), "the reason was spent under the interstitial");

        // The rating prompt at level 4 holds play and owns every press; its cross resumes play.
        GameController.Instance.level = 3;
        Play.ClearTower();
        host.StepSeconds(PanelAnimations.ShowSeconds);
        Expect("the rating prompt", RatePanel.Name, held: true);
        Click(RatePanel.CloseName);
        host.StepSeconds(PanelAnimations.HideSeconds);
        Expect("after the rating prompt", PlayArea, held: false);
        host.DriveToNextStop();

        // The shop: the tank in use marked, names, Buy with too few coins answered, then a purchase, a selection, the cross.
        host.SetMoney(50);
        host.OpenShop();
        Expect("the shop", ShopWindow.Name, held: false);
        Assert.Same(host.Carousel().Panels[0], host.World.FindFirst<SkinInUse>()!.Mark!.Parent);
        host.DragCarousel(-(ShopWindow.PanelSize + ShopWindow.PanelGap));
        Assert.Equal(1, host.Settle());
        Assert.Equal("Desert", host.World.Interface.Tree.Find(ShopWindow.NameLabel)!.Object.RequireComponent<Text>().Value);
        host.ClickAction();
        Assert.True(host.World.FindFirst<ShortOfCoins>()!.IsShowing, "Buy with too few coins did nothing");
        host.SetMoney(150);
        host.ClickAction();
        Assert.Equal(("Select", 50), (host.ButtonLabel(), MoneyController.Instance.Money));
        host.ClickAction();
        host.StepSeconds(0.3f);
        Expect("the tank put on", PlayArea, held: false);
        host.OpenShop();
        Assert.Same(host.Carousel().Panels[1], host.World.FindFirst<SkinInUse>()!.Mark!.Parent);
        host.CloseShop();
        Expect("the shop closed", PlayArea, held: false);

        // A skipped add-coins video: its message holds play and owns every press, the shop button among them.
        network.Deferred = true;
        network.Outcome = AdOutcome.Skipped;
        Click(GameInterface.AddCoinsName);
        Expect("the add-coins video plays", AdPanels.LoadName, held: false);
        network.Complete();
        host.StepSeconds(PanelAnimations.ShowSeconds);
        Expect("the not-watched message", AdPanels.NoFinishName, held: true);
        Click(GameInterface.ShopName);
        Assert.False(UIController.Instance.shopUI!.Interactable, "the shop opened under the message");
        Click(PanelRecipe.OkName);
        host.StepSeconds(PanelAnimations.HideSeconds);
        Expect("the message put away", PlayArea, held: false);
        Assert.Equal(50, MoneyController.Instance.Money);

        // Pause and resume from the top bar's button, then by a lost focus, which shows the whole overlay before resting.
        Click(GameInterface.PauseName);
        Expect("paused", PauseWindow.WindowName, held: true);
        Click(PauseWindow.ResumeName);
        Expect("resumed", PlayArea, held: false);
        var gate = new FocusGate();
        while (gate.Next(active: false, host.World) != FocusStep.Idle)
        {
            host.Step();
        }

        Assert.Equal(1f, host.World.FindFirst<PauseMenu>()!.PauseUI!.Alpha);
        gate.Next(active: true, host.World);
        Expect("back with the focus, still paused", PauseWindow.WindowName, held: true);
        Click(PauseWindow.ResumeName);
        Expect("resumed again", PlayArea, held: false);

        // The device's notices: a screenshot saved, and a page that cannot be opened, its address on the clipboard.
        host.World.Services.ScreenshotTaker = new FakeScreenshotTaker(host.World.Services);
        host.PressKey(Key.Space);
        host.Step();
        host.ReleaseKey(Key.Space);
        Assert.Equal("Saved screenshot0.png", host.World.FindFirst<Notice>()!.Text!.Value);
        links.Fail = true;
        Click(GameInterface.SettingsName);
        host.StepSeconds(0.3f);
        Click(GameInterface.MoreGamesName);
        Assert.Equal(Links.MoreGames, ((RecordedClipboard)host.World.Services.Clipboard).Text);
        Assert.Contains(Links.MoreGames, host.World.FindFirst<Notice>()!.Text!.Value, StringComparison.Ordinal);
        Expect("after the notices", PlayArea, held: false);

        // Back in the menu: from now on Play asks for an interstitial.
        Click(GameInterface.BackName);
        host.Step();
        Assert.Equal(MenuScene.Name, host.World.Scenes.ActiveName);
        Expect("the menu again", PlayArea, held: false);
        Click(MenuScene.PrivacyName);
        host.StepSeconds(PanelAnimations.ShowSeconds);
        Expect("the menu's privacy panel", MenuScene.PanelName, held: false);
        Click(PanelRecipe.CloseName);
        host.StepSeconds(PanelAnimations.HideSeconds + 0.1f);
        Expect("the privacy panel closed", PlayArea, held: false);
        var interstitials = network.Shown.GetValueOrDefault(AdPlacementIds.Interstitial);
        network.InterstitialsCover = false;
        Click(MenuScene.PlayName);
        host.Step(3);
        Assert.Equal(interstitials + 1, network.Shown.GetValueOrDefault(AdPlacementIds.Interstitial));
        Assert.StartsWith($"Link '{Links.MoreGames}' could not be opened", Assert.Single(host.Log.Errors), StringComparison.Ordinal);
    }

    private void Start()
    {
        network = new ScriptedAdNetwork { ReadyAfterChecks = 0 };
        host = new HeadlessHost(
            (world, _) =>
            {
                ContentSetup.Register(world);
                AdNetworks.Connect(world, network, network);
            },
            dataDirectory: data.Path);
        host.World.ScreenSize = window;
        host.World.Services.LinkLauncher = links;
        host.Load(MenuScene.Name);
        host.Step();
    }

    /// <summary>
    /// Checks the step: the panel that owns the pointer (or the play area), whether game time stands still, and that
    /// no press outside the owner reaches anything: every point of the window either has no target or one on the owner,
    /// and a press where nothing takes it fires no shot, opens no link and changes no scene.
    /// </summary>
    private void Expect(string step, string owner, bool held)
    {
        host.Step();
        var top = host.World.Interface.Router.Modals.Top;
        Assert.True(owner == (top?.Object.Name ?? PlayArea), $"{step}: {top?.Object.Name ?? PlayArea} owns the pointer, not {owner}");
        var before = host.World.Time.Time;
        host.Step();
        Assert.True(held == (host.World.Time.Time == before), $"{step}: play {(held ? "runs" : "is held")}");
        if (top is null)
        {
            return;
        }

        Vector2? outside = null;
        for (var x = 0.05f; x < 1f; x += 0.15f)
        {
            for (var y = 0.05f; y < 1f; y += 0.1f)
            {
                var point = window * new Vector2(x, y);
                var target = host.World.Interface.Router.TargetAt(point);
                Assert.True(target is null || top.Object.IsSelfOrParentOf(target.Object), $"{step}: a press at {point} reaches {target?.Object.Path}");
                outside ??= target is null ? point : null;
            }
        }

        if (outside is { } away)
        {
            var (shots, scene, opened) = (PlayRecord.Shots, host.World.Scenes.ActiveName, links.Opened.Count);
            host.PressPointer(away);
            host.Step();
            host.ReleasePointer();
            host.Step(2);
            Assert.True((shots, scene, opened) == (PlayRecord.Shots, host.World.Scenes.ActiveName, links.Opened.Count), $"{step}: a press at {away} reached what lies under {owner}");
        }
    }

    private void Click(string name)
    {
        host.Click(name);
        host.Step();
    }

    private void LoseAtTheNextShot()
    {
        host.StepSeconds(1.5f);
        var target = host.HoldTowerAndFindTarget();
        target.SetMaterial(ShootingPlayer.Instance.bulletPrefab!.Prototype.RequireComponent<Bullet>().green!);
        var losses = PlayRecord.Losses;
        host.Tap();
        host.RunUntil("the loss", () => PlayRecord.Losses > losses, maxFrames: 60);
    }

    private Camera Camera() => host.World.FindFirst<Camera>()!;

    private static bool ShownReason()
    {
        var report = LossReport.Instance;
        return report.RepeatReason!.Alpha == 1f || report.WallReason!.Alpha == 1f;
    }

    private void NothingOverlapsInTheTopArea()
    {
        Assert.True(ShownReason(), "the reloaded run shows no reason");
        var names = new[]
        {
            "Hand", "Hint", PlayBoard.LevelName, LossReport.Instance.RepeatReason!.Alpha > 0f ? PlayBoard.RepeatReasonName : PlayBoard.WallReasonName,
            GameInterface.PauseName, GameInterface.BackName, GameInterface.RestartName, GameInterface.SettingsName,
            GameInterface.AddCoinsName, "Coins", GameInterface.ShopName,
        };
        var rects = names.Select(n => (n, host.World.Interface.Tree.Find(n)!.ScreenRect)).ToArray();
        for (var i = 0; i < rects.Length; i++)
        {
            for (var j = i + 1; j < rects.Length; j++)
            {
                var (a, b) = (rects[i].Item2, rects[j].Item2);
                var apart = a.Right <= b.X || b.Right <= a.X || a.Bottom <= b.Y || b.Bottom <= a.Y;
                Assert.True(apart, $"{rects[i].n} {a} overlaps {rects[j].n} {b}");
            }
        }
    }
}
