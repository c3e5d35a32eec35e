/*
 * Follows the rating prompt from its trigger, reaching level 4, to its two ways out: the cross and
 * the rate button. Starting on level 3 and clearing the tower brings it up. The fact that it was
 * shown is stored in the data folder, so the first test plays twice on one folder to see that it
 * does not return. The second test checks which star counts lead to the store page.
 */
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Engine.Interface;
using RingShot.GameFlow;
using RingShot.Tests.Support;

namespace RingShot.Tests.Screens;

public sealed class RatingPromptPlayTests
{
    private const string Viewed = "IsView";

    [Theory]
    [MemberData(nameof(Screens.Windows), MemberType = typeof(Screens))]
    public void Reaching_level_four_shows_the_prompt_once_per_installation_and_its_cross_closes_it(int width, int height)
    {
        using var data = new TempFolder();
        using (var screens = new Screens(width, height, data.Path, GameScene.Name, startLevel: 3))
        {
            Play.ClearTower();
            screens.Host.StepSeconds(PanelAnimations.ShowSeconds);
            Assert.Equal(4, GameController.Instance.level);
            Assert.True(screens.Shown(RatePanel.Name));
            Assert.Equal(1, screens.Stored(Viewed));
            // The rate button stays off until a star is picked.
            Assert.False(screens.Rect(RatePanel.RateName).Object.RequireComponent<Button>().Interactable);

            screens.Click(RatePanel.CloseName);
            screens.Host.StepSeconds(PanelAnimations.HideSeconds + 0.1f);
            Assert.False(screens.Shown(RatePanel.Name));
            Assert.Empty(screens.Links.Opened);

            screens.Host.DriveToNextStop();
            // Jumps ahead and clears another tower, to show that a later level in the same run
            // does not bring the prompt back.
            GameController.Instance.level = 7;
            Play.ClearTower();
            screens.Host.Step();
            Assert.False(screens.Shown(RatePanel.Name));
        }

        // A new host on the same folder goes from level 3 to 4 again; only the stored flag can
        // keep the prompt away now.
        using var again = new Screens(width, height, data.Path, GameScene.Name, startLevel: 3);
        Play.ClearTower();
        again.Host.Step();
        Assert.False(again.Shown(RatePanel.Name));
        Assert.Empty(again.Host.Log.Errors);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void Stars_then_the_rate_button_open_the_store_page_for_four_or_more_and_close_the_prompt(int stars, bool opensStore)
    {
        using var screens = new Screens(540, 960, scene: GameScene.Name, startLevel: 3);
        Play.ClearTower();
        screens.Host.StepSeconds(PanelAnimations.ShowSeconds);

        // With no star picked the press must do nothing, so the prompt is still there.
        screens.Click(RatePanel.RateName);
        Assert.True(screens.Shown(RatePanel.Name));
        // The last star is pressed first and the wanted one after it, so the later pick has to
        // replace the earlier. With 3 the store must stay shut even though a higher star was
        // touched.
        screens.Click($"Star{RatePanel.StarCount}");
        screens.Click($"Star{stars}");
        screens.Click(RatePanel.RateName);

        Assert.False(screens.Shown(RatePanel.Name));
        Assert.Equal(opensStore ? [Links.StorePage] : [], screens.Links.Opened);
    }
}
