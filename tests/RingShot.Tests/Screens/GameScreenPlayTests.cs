/*
 * Plays the game screen by pointer through the Screens harness and watches which presses reach the
 * play area. UIController.Instance.IsGame is the main signal: it must stay false while buttons and
 * open windows take the presses, and turn true once a press lands on free space. Each test starts
 * from ToGame in a new Screens and steps the host about 0.3 seconds after opening or closing
 * something, so that fades have finished before alpha is read.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Engine.Animation;
using RingShot.Engine.Interface;
using RingShot.GameFlow;
using RingShot.UI;

namespace RingShot.Tests.Screens;

public sealed class GameScreenPlayTests
{
    [Theory]
    [MemberData(nameof(Screens.Windows), MemberType = typeof(Screens))]
    public void The_settings_button_shows_and_hides_sound_privacy_and_more_games_and_none_of_them_starts_the_game(int width, int height)
    {
        using var screens = new Screens(width, height);
        screens.ToGame();
        // The group is fetched once, while hidden, and the same reference is read through the
        // showing and the hiding.
        var drop = screens.Rect(GameInterface.SettingsMenuName).Object.RequireComponent<WidgetGroup>();
        Assert.False(drop.Interactable);

        screens.Click(GameInterface.SettingsName);
        screens.Host.StepSeconds(0.3f);
        Assert.True(drop.Interactable && drop.BlocksPointer && drop.Alpha >= 1f, "the drop-down is shown");

        screens.Click(GameInterface.SoundName);
        screens.Click(GameInterface.PrivacyName);
        screens.Click(GameInterface.MoreGamesName);
        // The sound button opens no link, so three clicks leave exactly two entries, in the order
        // of the clicks.
        Assert.Equal([Links.PrivacyPolicy, Links.MoreGames], screens.Links.Opened);
        Assert.False(UIController.Instance.IsGame);

        screens.Click(GameInterface.SettingsName);
        screens.Host.StepSeconds(0.3f);
        Assert.False(drop.Interactable || drop.BlocksPointer, "the drop-down still takes presses");
        Assert.Equal(0f, drop.Alpha);
        // The whole history is compared, so a trigger fired twice for one click would fail here
        // even though the drop-down ended up in the right state.
        Assert.Equal(["show", "hide"], screens.Rect(GameInterface.SettingsName).Object.RequireComponent<Animator>().TriggerHistory);

        // Where the hidden sound button sits, a press reaches the play area.
        screens.PressAndRelease(screens.CenterOf(GameInterface.SoundName));
        Assert.True(UIController.Instance.IsGame);
        Assert.Empty(screens.Host.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Screens.Windows), MemberType = typeof(Screens))]
    public void Presses_on_the_buttons_do_not_start_the_game_and_a_press_beside_them_does(int width, int height)
    {
        using var screens = new Screens(width, height);
        screens.ToGame();

        // Every name that opens something is followed by the one that closes it, which is why the
        // settings button appears twice. The final press needs the play area uncovered again.
        foreach (var name in new[] { GameInterface.PauseName, PauseWindow.ResumeName, GameInterface.SettingsName, GameInterface.SettingsName, GameInterface.ShopName, ShopWindow.CloseName, GameInterface.AddCoinsName, PanelRecipe.CloseName })
        {
            screens.Click(name);
        }

        screens.Host.StepSeconds(0.3f);
        Assert.False(UIController.Instance.IsGame);
        Assert.True(screens.Shown(GameInterface.StartOverlayName));

        screens.PressAndRelease(new(width / 2f, height * 0.8f));
        Assert.True(UIController.Instance.IsGame);
    }

    [Theory]
    [MemberData(nameof(Screens.Windows), MemberType = typeof(Screens))]
    public void The_shop_opens_takes_every_press_while_open_and_its_cross_closes_it(int width, int height)
    {
        using var screens = new Screens(width, height);
        screens.ToGame();
        var shop = UIController.Instance.shopUI!;
        Assert.False(shop.Interactable || shop.BlocksPointer);

        screens.Click(GameInterface.ShopName);
        screens.Host.StepSeconds(0.3f);
        Assert.True(shop.Interactable && shop.BlocksPointer && shop.Alpha >= 1f, "the shop is open");
        Assert.True(screens.Shown(ShopWindow.PanelName));

        // The third point is where the back button lies behind the shop. If that press got
        // through, the menu would load, which the scene check below would catch; the other two
        // would show as a started game.
        foreach (var point in new[] { new Vector2(width / 2f, height / 2f), new(4f, height - 4f), screens.CenterOf(GameInterface.BackName) })
        {
            screens.PressAndRelease(point);
        }

        Assert.False(UIController.Instance.IsGame);
        Assert.Equal(GameScene.Name, screens.Scene);

        screens.Click(ShopWindow.CloseName);
        // Input is released as soon as the cross is clicked, before the fade has run; only the
        // alpha needs the wait that follows.
        Assert.False(shop.Interactable || shop.BlocksPointer);
        screens.Host.StepSeconds(0.3f);
        Assert.Equal(0f, shop.Alpha);
        // The centre is one of the points the open shop swallowed, so a start here shows that
        // closing the shop is what freed it.
        screens.PressAndRelease(new(width / 2f, height / 2f));
        Assert.True(UIController.Instance.IsGame);
    }

    [Theory]
    [MemberData(nameof(Screens.Windows), MemberType = typeof(Screens))]
    public void Restart_starts_the_game_scene_afresh_and_back_leads_to_the_menu(int width, int height)
    {
        using var screens = new Screens(width, height);
        screens.ToGame();
        // The scene has the same name before and after a restart, so only a different controller
        // object proves that it was built again.
        var game = GameController.Instance;
        screens.PressAndRelease(new(width / 2f, height * 0.8f));
        Assert.True(UIController.Instance.IsGame);

        screens.Click(GameInterface.RestartName);
        Assert.Equal(GameScene.Name, screens.Scene);
        Assert.NotSame(game, GameController.Instance);
        Assert.False(UIController.Instance.IsGame);

        screens.Click(GameInterface.BackName);
        Assert.Equal(MenuScene.Name, screens.Scene);
        // The consent prompt must not return on the way back, as its shade would cover the menu.
        Assert.False(screens.Shown(PrivacyPrompt.ShadeName));
        Assert.True(screens.Shown(MenuScene.PlayName));
        Assert.Empty(screens.Host.Log.Errors);
    }
}
