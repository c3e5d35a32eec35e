/*
 * Clicks through the start menu built by MenuScenes and checks the scene, link or animation
 * trigger that follows. Menu returns a host with the default menu loaded and stepped once, and its
 * caller disposes it. Tests that need a stored value or another screen size set it between Host
 * and Load, so that it is in place when the menu starts.
 */
using System.Numerics;
using RingShot.Engine.Animation;
using RingShot.Engine.Hosting;

namespace RingShot.Tests.UI;

public sealed class StartMenuTests
{
    [Theory]
    [InlineData(false, 540, 960)]
    [InlineData(true, 540, 960)]
    [InlineData(false, 1920, 1080)]
    public void Play_loads_the_game_scene_whether_or_not_it_asks_for_an_interstitial_first(bool showBanner, int width, int height)
    {
        using var host = new MenuScenes { ShowBanner = showBanner }.Host();
        host.World.ScreenSize = new Vector2(width, height);
        host.Load("Menu");
        host.Step();

        Click(host, "Play");
        // Click has already stepped once; this allows the scene load one more frame.
        host.Step();

        Assert.Equal("Game", host.World.Scenes.ActiveName);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void More_games_opens_its_link()
    {
        using var host = Menu();

        Click(host, "MoreGames");

        Assert.Equal(MenuScenes.GamesLink, host.World.Services.LastLink);
    }

    [Fact]
    public void The_privacy_button_shows_the_panel_whose_ok_opens_the_link_and_whose_close_hides_it()
    {
        using var host = Menu();
        var panel = host.World.Roots.Single(r => r.Name == "Menu").RequireChild("PrivacyPanel");
        var animator = panel.RequireComponent<Animator>();

        Click(host, "Privacy");
        Assert.True(panel.ActiveSelf);
        Assert.Equal(["Show"], animator.TriggerHistory);

        Click(host, "OK");
        Assert.Equal(MenuScenes.PrivacyLink, host.World.Services.LastLink);
        Assert.True(panel.ActiveSelf);

        Click(host, "Close");
        Assert.Equal(["Show", "Hide"], animator.TriggerHistory);
        Assert.True(panel.ActiveSelf, "the code only sets the trigger; the animation switches the panel off");
    }

    /// <summary>
    /// Both 1 and 7 lead to the game, so the menu must not test for exactly 1, and the second row
    /// shows that a ban on saving does not stop the jump. With 0 the menu stays.
    /// </summary>
    [Theory]
    [InlineData(1, false, "Game")]
    [InlineData(7, true, "Game")]
    [InlineData(0, false, "Menu")]
    public void A_stored_game_screen_goes_straight_to_the_game_once_and_is_reset(int stored, bool banSave, string scene)
    {
        using var host = new MenuScenes { BanSave = banSave }.Host();
        var prefs = host.World.Services.Preferences;
        prefs.SetInt(MenuScenes.Project + "GameScreen", stored);

        host.Load("Menu");
        host.Step();

        Assert.Equal(scene, host.World.Scenes.ActiveName);
        // The fallback of -1 differs from the expected 0, so a deleted key would fail: the value
        // has to be written back as 0.
        Assert.Equal(0, prefs.GetInt(MenuScenes.Project + "GameScreen", -1));
    }

    [Fact]
    public void A_panel_without_close_stops_the_start_there_so_earlier_buttons_work_and_later_ones_do_not()
    {
        using var host = new MenuScenes { PanelWithClose = false }.Host();
        // A stored 1 would normally jump to the game. That the menu stays active shows that its
        // start never got as far as acting on it.
        host.World.Services.Preferences.SetInt(MenuScenes.Project + "GameScreen", 1);
        host.Load("Menu");
        host.Step();

        Assert.Contains(host.Log.Errors, e => e.Contains("Close", StringComparison.Ordinal));
        Assert.Equal("Menu", host.World.Scenes.ActiveName);
        Click(host, "MoreGames");
        // The link is set on the menu, so null means that the button got no listener: it is wired
        // after Close, while Privacy and OK are wired before it.
        Assert.Null(host.World.Services.LastLink);
        Click(host, "Privacy");
        Click(host, "OK");
        Assert.Equal(MenuScenes.PrivacyLink, host.World.Services.LastLink);
    }

    private static HeadlessHost Menu()
    {
        var host = new MenuScenes().Host();
        host.Load("Menu");
        host.Step();
        return host;
    }

    private static void Click(HeadlessHost host, string button)
    {
        host.Click(button);
        host.Step();
    }
}
