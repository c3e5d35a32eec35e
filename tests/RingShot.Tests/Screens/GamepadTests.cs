/*
 * Drives the real scenes with gamepad keys on a headless host and reads the result from the
 * interface router's focus. That focus has separate parts: the scope it works in, the current
 * button, and whether it is shown, so a window can hold a focus that is still hidden. The tests
 * follow it through play, the pause, the shop, the menu and the options, tapping keys and then
 * stepping frames where a scene change or an animation has to finish. Focus, FocusedName and Ring
 * look the state up afresh at each call, so they stay right after a scene is replaced.
 */
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Engine.Ads;
using RingShot.Engine.Hosting;
using RingShot.Engine.Input;
using RingShot.Engine.Interface;
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Save;
using RingShot.Tests.Shop;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.Screens;

/// <summary>
/// The gamepad through the same input as the keys: its buttons as keys of their own, fed to the world as the desktop
/// feeds them, on the real scenes.
/// </summary>
public sealed class GamepadTests
{
    [Fact]
    public void In_play_no_button_has_the_focus_and_the_d_pad_presses_nothing()
    {
        using var host = GameHost.Start();
        // Waits until the gun could fire; before that, an unchanged shot count would prove nothing
        // about the keys.
        host.RunUntil("the gun is ready", () => ShootingPlayer.Instance.IsReady, maxFrames: 600);
        var shots = PlayRecord.Shots;

        foreach (var key in new[] { Key.GamepadUp, Key.GamepadDown, Key.GamepadLeft, Key.GamepadRight, Key.GamepadEast })
        {
            host.Tap(key);
        }

        // A null scope means that no window claims the pad, which is stronger than a focus that is
        // merely hidden.
        Assert.Null(Focus(host).Scope);
        Assert.False(Focus(host).Shown);
        Assert.Equal(shots, PlayRecord.Shots);
        Assert.False(host.World.FindFirst<PauseMenu>()!.IsPaused);
    }

    [Fact]
    public void Start_opens_the_pause_with_the_focus_shown_on_resume_and_the_d_pad_and_south_button_work_its_buttons()
    {
        using var host = GameHost.Start();
        host.Step(30);
        host.Tap(Key.GamepadStart);
        host.Step();
        Assert.True(Focus(host).Shown);
        Assert.Equal(PauseWindow.ResumeName, FocusedName(host));

        host.Tap(Key.GamepadDown);
        Assert.Equal(PauseWindow.OptionsName, FocusedName(host));
        // The column runs Resume, Options, Restart, Menu, Quit. From Options three steps reach
        // Quit and the fourth has nowhere to go: the focus stays put and does not wrap round to
        // Resume.
        host.Tap(Key.GamepadDown, times: 4);
        Assert.Equal(PauseWindow.QuitName, FocusedName(host));
        host.Tap(Key.GamepadLeft);
        Assert.Equal(PauseWindow.QuitName, FocusedName(host));
        // Two steps up from Quit pass Menu and land on Restart.
        host.Tap(Key.GamepadUp, times: 2);
        Assert.Equal(PauseWindow.RestartName, FocusedName(host));

        // Kept from before the press, because Instance may point to the new run afterwards; the
        // old controller no longer being alive is the proof of the restart.
        var run = GameController.Instance;
        host.Tap(Key.GamepadSouth);
        host.Step();

        Assert.False(run.IsAlive, "the restart was not pressed");
        Assert.False(host.World.FindFirst<PauseMenu>()!.IsPaused);
    }

    [Fact]
    public void Start_again_and_the_east_button_close_the_pause_as_Esc_does()
    {
        using var host = GameHost.Start();
        host.Step(30);
        var pause = host.World.FindFirst<PauseMenu>()!;

        host.Tap(Key.GamepadStart);
        Assert.True(pause.IsPaused);
        host.Tap(Key.GamepadStart);
        Assert.False(pause.IsPaused);
        // Opens the pause a third time, so that the east button is tried on an open window.
        host.Tap(Key.GamepadStart);
        host.Tap(Key.GamepadEast);
        Assert.False(pause.IsPaused);
    }

    [Fact]
    public void A_window_that_opens_by_itself_takes_the_first_south_press_to_show_its_focus_and_the_second_to_press()
    {
        using var host = AdsHost.Game(new ScriptedAdNetwork { ReadyAfterChecks = 0 });
        host.Step(30);
        // Losing opens the window with no pad input, so its focus starts hidden. The first south
        // press is spent on showing it, and only the second reaches the button.
        GameController.Instance.Lose();
        host.Step(5);
        var window = SecondChance.Instance;
        Assert.True(window.IsWork);
        Assert.False(Focus(host).Shown);

        host.Tap(Key.GamepadSouth);
        Assert.True(Focus(host).Shown);
        Assert.True(window.IsWork, "the first press pressed the advert button");
        Assert.Equal(SecondChanceWindow.ButtonName, FocusedName(host));

        host.Tap(Key.GamepadSouth);
        Assert.False(window.IsWork);
    }

    [Fact]
    public void A_pointer_press_hides_the_focus_until_the_pad_asks_again()
    {
        using var host = GameHost.Start();
        host.Step(30);
        host.Tap(Key.GamepadStart);
        Assert.True(Focus(host).Shown);
        var ring = Ring(host);
        Assert.True(ring.Color.A > 0f);
        var focused = host.World.Interface.Tree.Find(PauseWindow.ResumeName)!.Placement;
        // The ring must reach strictly beyond the button on its low X side and its high Y side; a
        // ring of exactly the button's size fails.
        Assert.True(ring.Object.RequireComponent<Rect>().Placement is var around && around.Min.X < focused.Min.X && around.Max.Y > focused.Max.Y, "the ring is not round the button");

        // Press and release get a frame each, so the router sees them as separate events.
        host.PressAt(new System.Numerics.Vector2(1f, 1f));
        host.Step();
        host.ReleasePointer();
        host.Step();
        Assert.False(Focus(host).Shown);
        // The ring object stays in the tree while hidden and is made invisible by its alpha, so
        // looking it up here still works.
        Assert.Equal(0f, Ring(host).Color.A);
    }

    [Fact]
    public void In_the_shop_the_d_pad_steps_the_carousel_sideways_and_moves_the_focus_up_to_the_cross()
    {
        using var host = GameHost.Start();
        host.OpenShop();
        // Unlike a first south press, the first sideways press is not used up by showing the
        // focus: it also steps the carousel, to 1. The next goes to 2, and left returns to 1,
        // while the focus stays on the action button throughout.
        host.Tap(Key.GamepadRight);
        Assert.True(Focus(host).Shown);
        Assert.Equal(ShopWindow.ActionName, FocusedName(host));
        // The carousel must come to rest before its selection is read and the next step is sent.
        host.Settle();
        Assert.Equal(1, host.Carousel().SelectedPanId);

        host.Tap(Key.GamepadRight);
        host.Settle();
        Assert.Equal((2, ShopWindow.ActionName), (host.Carousel().SelectedPanId, FocusedName(host)));
        host.Tap(Key.GamepadLeft);
        host.Settle();
        Assert.Equal(1, host.Carousel().SelectedPanId);
        // A precondition for the next press: with enough coins, south would buy the tank and the
        // shortage message would have no reason to show.
        Assert.False(host.CanPress(), "the first tank to buy is within the reach of a fresh balance");
        host.Tap(Key.GamepadSouth);
        Assert.True(host.World.FindFirst<RingShot.Shop.ShortOfCoins>()!.IsShowing, "Buy pressed with too few coins does not say so");

        host.Tap(Key.GamepadUp);
        Assert.Equal(ShopWindow.CloseName, FocusedName(host));
        host.Tap(Key.GamepadSouth);
        host.RunUntil("the shop has faded out", () => host.Window().Alpha <= 0f, maxFrames: 60);
    }

    [Fact]
    public void The_menu_takes_the_focus_from_Play_and_the_south_button_plays_and_the_pause_s_menu_button_brings_it_back_shown()
    {
        using var host = GameHost.Start(scene: MenuScene.Name);
        // Stores the consent under its full key, then reloads so that the menu starts with it in
        // place. Otherwise the first-run prompt would lie over the buttons this test needs.
        host.World.Services.Preferences.SetInt(SaveStore.ProjectName + "PrivacyPolicyOnStart", 1);
        host.Reload();
        Assert.False(Focus(host).Shown);

        // This press only shows the focus on Play; the south press further down is the one that
        // starts the game.
        host.Tap(Key.GamepadSouth);
        Assert.Equal(MenuScene.PlayName, FocusedName(host));
        host.Tap(Key.GamepadUp);
        Assert.Equal(MenuScene.OptionsName, FocusedName(host));
        host.Tap(Key.GamepadDown);
        Assert.Equal(MenuScene.PlayName, FocusedName(host));
        host.Tap(Key.GamepadSouth);
        host.Step();
        Assert.Equal(GameScene.Name, host.World.Scenes.ActiveName);

        host.Step(30);
        host.Tap(Key.GamepadStart);
        // Three steps down from Resume: Options, Restart, Menu.
        host.Tap(Key.GamepadDown, times: 3);
        Assert.Equal(PauseWindow.MenuName, FocusedName(host));
        host.Tap(Key.GamepadSouth);
        host.Step();

        Assert.Equal(MenuScene.Name, host.World.Scenes.ActiveName);
        // On the first load the focus was hidden. Here the menu was reached with the pad, so the
        // focus must arrive already shown.
        Assert.True(Focus(host).Shown);
        Assert.Equal(MenuScene.PlayName, FocusedName(host));
    }

    [Fact]
    public void Options_opened_with_the_pad_from_the_pause_take_the_focus_and_its_buttons_change_their_settings()
    {
        using var host = GameHost.Start();
        host.Step(30);
        host.Tap(Key.GamepadStart);
        host.Tap(Key.GamepadDown);
        host.Tap(Key.GamepadSouth);
        host.StepSeconds(PanelAnimations.ShowSeconds);
        Assert.Equal(OptionsWindow.MuteName, FocusedName(host));

        host.Tap(Key.GamepadRight);
        Assert.Equal(OptionsWindow.VolumeDownName, FocusedName(host));
        host.Tap(Key.GamepadSouth);
        Assert.Equal(9, SoundSetting.Volume);
        host.Tap(Key.GamepadDown);
        Assert.Equal(OptionsWindow.MotionName, FocusedName(host));
        host.Tap(Key.GamepadSouth);
        Assert.True(MotionSetting.IsReduced);

        // East closes just the topmost window: the scope falls back to the pause beneath, with the
        // focus still visible, instead of the whole pause closing.
        host.Tap(Key.GamepadEast);
        host.StepSeconds(PanelAnimations.HideSeconds + 0.1f);
        Assert.Equal(PauseWindow.WindowName, Focus(host).Scope?.Name);
        Assert.True(Focus(host).Shown);
    }

    [Fact]
    public void The_open_pause_with_the_focus_shown_allocates_nothing_per_frame()
    {
        using var host = GameHost.Start();
        host.Step(30);
        host.Tap(Key.GamepadStart);
        host.Tap(Key.GamepadDown);
        // These frames run before the count is taken, so that one-off allocations from opening the
        // pause and moving the focus stay out of it.
        host.Step(60);

        // The counter only grows and covers this thread alone, so a garbage collection cannot hide
        // an allocation; a difference of zero over 300 frames means that none of them allocated.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static ButtonFocus Focus(HeadlessHost host) => host.World.Interface.Router.Focus;

    /// <summary>
    /// Null when no button is current, so a comparison with a name fails as an assertion and not as
    /// an exception.
    /// </summary>
    private static string? FocusedName(HeadlessHost host) => Focus(host).Current?.Object.Name;

    private static Image Ring(HeadlessHost host) => host.World.Interface.Tree.Find(DeviceUtilities.FocusRingName)!.Object.RequireComponent<Image>();
}
