/*
 * Clicks the on-screen controls and checks the triggers, links, shop fades and coins that result.
 * The tests work on a Hud, through its host and its UIController, except the last, which builds a
 * canvas by hand to leave one button field empty. Fades run at 5 alpha units a second, which is 12
 * steps at 60 frames a second, so a wait of a quarter second is enough to finish one.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Animation;
using RingShot.Engine.Routines;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.UI;

public sealed class UIControlsTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void Three_clicks_on_the_settings_button_send_show_hide_show(int width, int height)
    {
        using var hud = new Hud(width, height);

        hud.Click("Settings");
        hud.Click("Settings");
        // The third click shows that the button alternates and does not stay on "hide" after the
        // second.
        hud.Click("Settings");

        Assert.Equal(["show", "hide", "show"], hud.SettingsTriggers);
    }

    [Theory]
    [InlineData("Privacy", Hud.PrivacyLink)]
    [InlineData("MoreGames", Hud.GamesLink)]
    public void A_link_button_opens_its_link(string button, string link)
    {
        using var hud = new Hud();

        hud.Click(button);

        Assert.Equal(link, hud.Host.World.Services.LastLink);
    }

    [Fact]
    public void The_shop_button_fades_the_shop_in_and_a_second_click_starts_it_again_from_transparent()
    {
        using var hud = new Hud();
        var shop = hud.Controller.shopUI!;

        hud.Click("Shop");
        Assert.True(shop.Interactable && shop.BlocksPointer);
        hud.Host.StepSeconds(0.25f);
        Assert.Equal(1f, shop.Alpha);

        hud.Host.Click("Shop");
        hud.Host.Step();
        // The shop was fully opaque before the click, so a low alpha proves a restart from 0: two
        // steps of 1/12 give 0.17.
        Assert.True(shop.Alpha < 0.2f, $"alpha {shop.Alpha} just after the second click");
        hud.Host.StepSeconds(0.25f);
        Assert.Equal(1f, shop.Alpha);
    }

    [Fact]
    public void Hiding_the_shop_fades_it_out_and_lets_presses_through_at_once()
    {
        using var hud = new Hud();
        var shop = hud.Controller.shopUI!;
        hud.Click("Shop");
        hud.Host.StepSeconds(0.25f);

        hud.Controller.HideShop();

        // Checked before any frame runs: the window stops taking presses within the call, while
        // its alpha still needs time to fall.
        Assert.False(shop.Interactable || shop.BlocksPointer);
        hud.Host.StepSeconds(0.25f);
        Assert.Equal(0f, shop.Alpha);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_started_again_on_a_window_replaces_the_running_one_instead_of_doubling_its_pace(bool opening)
    {
        using var hud = new Hud();
        var ui = hud.Controller;
        var window = ui.shopUI!;
        IEnumerator<IWait?> Fade() => opening ? ui.OpenWindow(window) : ui.CloseWindow(window);
        // Runs from 0 to 1 in both directions, so the same expected numbers serve opening and
        // closing.
        float Progress() => opening ? window.Alpha : 1f - window.Alpha;
        ui.StartRoutine(Fade());
        // Leaves the first fade unfinished, at 4 of its 12 steps: one at the start and three
        // frames.
        hud.Host.Step(3);

        // The new fade has to begin again from its own start; carrying on from the old alpha would
        // reach 11/12 after the next six frames instead of 7/12.
        ui.StartRoutine(Fade());
        hud.Host.Step(6);

        // Seven steps of one fade at 5 alpha units a second; two fades side by side would be done by now.
        Assert.Equal(7f * 5f / 60f, Progress(), 3);
        // Five steps remain and twelve frames run, so this also checks that the fade stops at its
        // end value and does not overshoot.
        hud.Host.StepSeconds(0.2f);
        Assert.Equal(1f, Progress());
    }

    [Fact]
    public void Adding_coins_pays_nothing_while_no_video_is_ready()
    {
        using var hud = new Hud();

        hud.Click("AddMoney");
        hud.Click("AddMoney");
        hud.Host.StepSeconds(1f);

        // The key must be absent, not merely 0, so not even an empty payment may be stored.
        Assert.False(hud.Host.World.Services.Preferences.HasKey("Money"));
        Assert.Empty(hud.Host.Log.Errors);
    }

    [Fact]
    public void Settings_sound_shop_and_add_coins_leave_the_game_unstarted_and_the_overlay_shown()
    {
        using var hud = new Hud();

        // A press on the tap area would start the game and fade the overlay, so these buttons must
        // keep their presses to themselves.
        foreach (var button in new[] { "Settings", "Sound", "Shop", "AddMoney" })
        {
            hud.Click(button);
        }

        Assert.False(hud.Controller.IsGame);
        Assert.Equal(1f, hud.Controller.startUI!.Alpha);
        Assert.Empty(hud.Host.Log.Errors);
    }

    [Fact]
    public void An_empty_button_stops_the_wiring_there_with_an_error_and_the_earlier_listeners_work()
    {
        using var host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas().Object;
            var ui = canvas.AddComponent<UIController>();
            var kit = new Ui(canvas);
            // The listener of this button sends its trigger to an animator on the same object, so
            // one is needed here. An idle state is enough, because only the trigger history is
            // read.
            ui.buttonSettings = kit.Button("Settings").AtPoint(new Vector2(200f, 1700f), new Vector2(150f, 150f)).Animate(new AnimatorGraph("Idle").State("Idle", new AnimationClip("Idle", 0f))).Button;
            ui.buttonSound = kit.Button("Sound").AtPoint(new Vector2(400f, 1700f), new Vector2(150f, 150f)).Button;
            // buttonPrivacyPolicy is left unset on purpose. Its turn in the wiring comes after the
            // settings button and before the more games button, so one works and the other does
            // not.
            ui.linkMoreGames = Hud.GamesLink;
            ui.buttonMoreGames = kit.Button("MoreGames").AtPoint(new Vector2(540f, 960f), new Vector2(200f, 200f)).Button;
            return canvas;
        });
        host.Step();

        Assert.Contains(host.Log.Errors, e => e.Contains(nameof(UIController.buttonPrivacyPolicy), StringComparison.Ordinal));
        host.Click("MoreGames");
        host.Step();
        // The link itself is set, so null can only mean that the button never got its listener.
        Assert.Null(host.World.Services.LastLink);
        host.Click("Settings");
        host.Step();
        Assert.Equal(["show"], host.World.FindFirst<UIController>()!.buttonSettings!.Object.RequireComponent<Animator>().TriggerHistory);
    }
}
