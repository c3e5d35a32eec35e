/*
 * Walks one run through the prompt, the menu, the game and the pause, and measures the buttons
 * found at each stop. EveryScreen drives the walk and hands every stop to a callback; the two
 * tests differ only in that callback, one comparing rectangles with the window and the other
 * looking for a pressed effect. The stops are not independent: each step opens or closes what the
 * next one needs, so a window left open or a wait left out changes what later stops see.
 */
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.GameFlow;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.Screens;

/// <summary>Every button of every screen, in every window shape: wholly inside the window, its label or icon following the press.</summary>
public sealed class FitTests
{
    /// <summary>
    /// One portrait, one landscape and one square shape, so that a layout which fits by width but
    /// not by height, or the reverse, shows up.
    /// </summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 540, 960 },
        { 1920, 1080 },
        { 400, 400 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Nothing_pressable_is_cut_off_on_any_screen(int width, int height) => EveryScreen(width, height, (screens, screen) =>
    {
        foreach (var (obj, rect) in screens.Buttons())
        {
            // The limits are inclusive and have no tolerance: in a 400 wide window a right edge at
            // 400 passes and one at 400.5 fails.
            Assert.True(
                rect.X >= 0f && rect.Y >= 0f && rect.Right <= width && rect.Bottom <= height,
                $"{obj.Path} at {rect} is cut off on {screen} in a {width}x{height} window");
        }
    });

    [Fact]
    public void Every_button_but_the_stars_has_a_label_or_icon_that_follows_the_press() => EveryScreen(540, 960, (screens, screen) =>
    {
        foreach (var (obj, _) in screens.Buttons())
        {
            // Only direct children are searched, so an effect nested deeper does not count. The
            // exemption goes by the parent's name.
            if (obj.Parent?.Name != RatePanel.StarsName)
            {
                Assert.True(obj.Children.Any(c => c.GetComponent<ParentButtonEffect>() is not null), $"{obj.Path} on {screen} has no pressed effect");
            }
        }
    });

    /// <summary>
    /// Runs the check on the prompt, the menu with its panel and its options, the game with its settings, shop and rating
    /// prompt open, and the pause with the options over it.
    /// </summary>
    private static void EveryScreen(int width, int height, Action<Screens, string> check)
    {
        using var screens = new Screens(width, height);
        screens.Host.StepSeconds(PanelAnimations.ShowSeconds);
        Check(screens, "the first-run prompt", check);
        screens.Accept();
        screens.Click(MenuScene.PrivacyName);
        screens.Host.StepSeconds(PanelAnimations.ShowSeconds);
        Check(screens, "the menu with its privacy panel", check);
        screens.Click(PanelRecipe.CloseName);
        // The extra 0.1 seconds runs past the end of the hide animation, so the closing panel is
        // out of the way of the next click.
        screens.Host.StepSeconds(PanelAnimations.HideSeconds + 0.1f);
        screens.Click(MenuScene.OptionsName);
        screens.Host.StepSeconds(PanelAnimations.ShowSeconds);
        Check(screens, "the menu with its options", check);
        screens.Click(OptionsWindow.CloseName);
        screens.Host.StepSeconds(PanelAnimations.HideSeconds + 0.1f);

        screens.Click(MenuScene.PlayName);
        screens.Click(GameInterface.SettingsName);
        screens.Click(GameInterface.ShopName);
        // Clearing a tower with the level at 3 brings up the rating prompt; the assertion below
        // stops the walk if it did not, as its buttons would otherwise go unmeasured.
        GameController.Instance.level = 3;
        Play.ClearTower();
        screens.Host.StepSeconds(PanelAnimations.ShowSeconds);
        Assert.True(screens.Shown(RatePanel.Name));
        Check(screens, "the game with its settings, shop and rating prompt", check);
        screens.Click(RatePanel.CloseName);
        screens.Click(ShopWindow.CloseName);
        screens.Host.StepSeconds(PanelAnimations.HideSeconds + 0.1f);

        screens.Click(GameInterface.PauseName);
        screens.Click(PauseWindow.OptionsName);
        screens.Host.StepSeconds(PanelAnimations.ShowSeconds);
        Assert.True(screens.Shown(OptionsWindow.Name));
        Check(screens, "the pause with the options over it", check);
    }

    private static void Check(Screens screens, string screen, Action<Screens, string> check)
    {
        // Both callbacks loop over the buttons, so an empty list would let them pass with nothing
        // checked.
        Assert.NotEmpty(screens.Buttons());
        check(screens, screen);
    }
}
