/*
 * Checks who owns the presses and the clock while a panel is open: the top modal takes the input,
 * and play waits where the panel holds it. Each test opens a panel, presses something under it and
 * looks for side effects such as shots, opened links or a changed scene. It then closes the panel
 * and shows that the same control or play itself works again, so a press that was dead from the
 * start cannot pass for a blocked one.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Engine.Ads;
using RingShot.Engine.Input;
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.Screens;

public sealed class PanelOwnershipTests
{
    [Theory]
    [MemberData(nameof(Screens.Windows), MemberType = typeof(Screens))]
    public void The_rating_prompt_holds_play_takes_every_press_and_its_cross_resumes_play_where_it_was(int width, int height)
    {
        // Play starts on level 3 because clearing its tower leads to level 4, where the rating
        // prompt comes up.
        using var screens = new Screens(width, height, scene: GameScene.Name, startLevel: 3);
        screens.Host.Tap();
        screens.Host.Step();
        Play.ClearTower();
        screens.Host.Step(2);
        var tank = MovePlayer.Instance.Object;
        var wall = GameController.Instance.wall1!.Object;
        // Position and rotation are taken right after the prompt appears, while the tank is still
        // on its way; that lets the last check see it drive on.
        var (at, turn) = (tank.Position, wall.Rotation);
        var bullets = PlayRecord.Shots;

        // One second before the press and one after it: if play were not held, the tank or the
        // wall would have moved by then.
        screens.Host.StepSeconds(1f);
        screens.PressAndRelease(new Vector2(width * 0.5f, height * 0.85f));
        screens.Host.StepSeconds(1f);

        Assert.True(screens.World.Time.IsHeld, "play runs under the prompt");
        Assert.Equal((at, turn, bullets), (tank.Position, wall.Rotation, PlayRecord.Shots));
        Assert.Same(GameController.Instance.rate!.GetComponent<Engine.Interface.Modal>(), screens.World.Interface.Router.Modals.Top);

        screens.Click(RatePanel.CloseName);
        screens.Host.StepSeconds(0.5f);
        Assert.False(screens.World.Time.IsHeld);
        Assert.False(screens.Shown(RatePanel.Name));
        // The tank has left the recorded spot, so closing the prompt resumed the drive that it had
        // interrupted.
        Assert.NotEqual(at, tank.Position);
    }

    [Fact]
    public void The_not_watched_message_takes_every_press_so_the_shop_stays_shut_until_it_is_put_away()
    {
        // The scripted ad is ready at once and ends as skipped, which leads to the not-watched
        // message and not to coins.
        using var host = AdsHost.Game(new ScriptedAdNetwork { ReadyAfterChecks = 0, Outcome = AdOutcome.Skipped });
        host.Step();
        host.Click(GameInterface.AddCoinsName);
        host.StepSeconds(PanelAnimations.ShowSeconds);
        Assert.NotNull(host.World.Interface.Tree.Find(AdPanels.NoFinishName));
        Assert.True(host.World.Time.IsHeld);

        host.Click(GameInterface.ShopName);
        host.StepSeconds(0.5f);
        // The shop's window exists while closed, so being interactable is what tells open from
        // shut.
        Assert.False(UIController.Instance.shopUI!.Interactable, "the shop opened under the message");

        host.Tap(Key.Escape);
        host.StepSeconds(PanelAnimations.HideSeconds + 0.1f);
        Assert.Null(host.World.Interface.Tree.Find(AdPanels.NoFinishName));
        host.Click(GameInterface.ShopName);
        host.StepSeconds(0.5f);
        Assert.True(UIController.Instance.shopUI!.Interactable);
    }

    [Fact]
    public void The_menus_privacy_panel_keeps_more_games_from_opening_and_esc_closes_it()
    {
        using var screens = new Screens(540, 960);
        screens.Accept();
        screens.Click(MenuScene.PrivacyName);
        screens.Host.StepSeconds(PanelAnimations.ShowSeconds);

        // Both buttons lie under the panel. One would open a link and the other would leave the
        // menu, so an empty list and an unchanged scene cover both.
        screens.Click(MenuScene.MoreGamesName);
        screens.Click(MenuScene.PlayName);
        Assert.Empty(screens.Links.Opened);
        Assert.Equal(MenuScene.Name, screens.Scene);

        screens.Host.Tap(Key.Escape);
        screens.Host.StepSeconds(PanelAnimations.HideSeconds + 0.1f);
        screens.Click(MenuScene.MoreGamesName);
        // Exactly one link: the button works again, and the click made under the panel was dropped
        // and not kept for later.
        Assert.Equal([Links.MoreGames], screens.Links.Opened);
    }

    [Fact]
    public void Esc_closes_the_top_panel_first_the_shop_then_play_pauses_and_esc_again_resumes()
    {
        using var host = GameHost.Start();
        host.Step();
        var pause = host.World.FindFirst<PauseMenu>()!;
        host.Click(GameInterface.ShopName);
        host.StepSeconds(0.3f);

        host.Tap(Key.Escape);
        host.StepSeconds(0.3f);
        // The first Esc is used up by the shop. If it also reached the pause, play would be paused
        // here already.
        Assert.False(UIController.Instance.shopUI!.Interactable);
        Assert.False(pause.IsPaused);

        host.Tap(Key.Escape);
        Assert.True(pause.IsPaused);
        host.Tap(Key.Escape);
        Assert.False(pause.IsPaused);
    }

    [Fact]
    public void The_pause_button_opens_the_same_overlay_as_esc_and_a_window_faded_in_under_it_finishes()
    {
        using var host = GameHost.Start();
        host.Step();
        var pause = host.World.FindFirst<PauseMenu>()!;

        host.Click(GameInterface.PauseName);
        host.Step();
        Assert.True(pause.IsPaused);
        Assert.Same(pause.Object.GetComponent<Engine.Interface.Modal>(), host.World.Interface.Router.Modals.Top);

        var ui = UIController.Instance;
        // The fade is started straight from the controller, as the pause is the top modal and
        // takes the presses.
        ui.StartRoutine(ui.OpenWindow(ui.shopUI));
        host.StepSeconds(0.3f);
        // Scaled time stands still under the pause, so a fade that counted DeltaTime would never
        // reach full alpha. It has to run on time that the hold does not stop.
        Assert.Equal(0f, host.World.Time.DeltaTime);
        Assert.Equal(1f, ui.shopUI!.Alpha, 3);

        host.Click(PauseWindow.ResumeName);
        host.Step();
        Assert.False(pause.IsPaused);
    }
}
