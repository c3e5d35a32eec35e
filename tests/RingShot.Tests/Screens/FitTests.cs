using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Game;
using RingShot.Tests.Support;

namespace RingShot.Tests.Screens;

/// <summary>Every button of every screen, in every window shape, lies wholly inside the window.</summary>
public sealed class FitTests
{
    public static TheoryData<int, int> Windows => new()
    {
        { 540, 960 },
        { 1920, 1080 },
        { 400, 400 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Nothing_pressable_is_cut_off_on_any_screen(int width, int height)
    {
        using var screens = new Screens(width, height);
        screens.Host.StepSeconds(PanelAnimations.ShowSeconds);
        AssertInside(screens, "the first-run prompt");
        screens.Accept();
        screens.Click(MenuScene.PrivacyName);
        screens.Host.StepSeconds(PanelAnimations.ShowSeconds);
        AssertInside(screens, "the menu with its privacy panel");
        screens.Click(PanelRecipe.CloseName);
        screens.Host.StepSeconds(PanelAnimations.HideSeconds + 0.1f);

        screens.Click(MenuScene.PlayName);
        screens.Click(GameInterface.SettingsName);
        screens.Click(GameInterface.ShopName);
        GameController.Instance.level = 3;
        Play.ClearTower();
        screens.Host.StepSeconds(PanelAnimations.ShowSeconds);
        Assert.True(screens.Shown(RatePanel.Name));
        AssertInside(screens, "the game with its settings, shop and rating prompt");
    }

    private static void AssertInside(Screens screens, string screen)
    {
        var (width, height) = (screens.World.ScreenSize.X, screens.World.ScreenSize.Y);
        var buttons = screens.Buttons().ToList();
        Assert.NotEmpty(buttons);
        foreach (var (name, rect) in buttons)
        {
            Assert.True(
                rect.X >= 0f && rect.Y >= 0f && rect.Right <= width && rect.Bottom <= height,
                $"{name} at {rect} is cut off on {screen} in a {width}x{height} window");
        }
    }
}
