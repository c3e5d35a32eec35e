/*
 * Covers the first-run consent prompt and the menu behind it, including what survives into the
 * next run. A second run is imitated by disposing one Screens and building another on the same
 * temporary folder, so the stored consent is the only link between them. The last test needs no
 * second run and checks the menu's panel and links instead. Opened links are read from a list that
 * keeps growing within a run, so each comparison covers all clicks so far.
 */
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Tests.Support;

namespace RingShot.Tests.Screens;

public sealed class MenuPlayTests
{
    /// <summary>
    /// The name both tests look up. The refusal test expects nothing under it, which would also
    /// hold for a misspelt name; the accepting test, expecting 1, guards against that.
    /// </summary>
    private const string Consent = "PrivacyPolicyOnStart";

    [Theory]
    [MemberData(nameof(Screens.Windows), MemberType = typeof(Screens))]
    public void The_first_run_asks_for_consent_over_the_menu_and_after_accepting_play_leads_into_the_game(int width, int height)
    {
        // Declared outside the inner block so that the folder outlives the first run; it is
        // disposed last, after the second.
        using var data = new TempFolder();
        using (var screens = new Screens(width, height, data.Path))
        {
            Assert.Equal(MenuScene.Name, screens.Scene);
            Assert.True(screens.Shown(PrivacyPrompt.ShadeName));

            // The shade over the whole window keeps every press from the menu behind it.
            foreach (var behind in new[] { MenuScene.PlayName, MenuScene.MoreGamesName, MenuScene.PrivacyName })
            {
                screens.Click(behind);
            }

            // Gives a scene change wrongly started by one of those clicks a few frames to happen
            // before the scene is checked.
            screens.Host.Step(3);
            Assert.Equal(MenuScene.Name, screens.Scene);
            Assert.Empty(screens.Links.Opened);
            Assert.False(screens.Shown(MenuScene.PanelName));

            screens.Click(PrivacyPrompt.LinkName);
            Assert.Equal([Links.PrivacyPolicy], screens.Links.Opened);
            // Reading the policy does not count as consent, so the prompt has to stay.
            Assert.True(screens.Shown(PrivacyPrompt.ShadeName));

            screens.Accept();
            Assert.False(screens.Shown(PrivacyPrompt.ShadeName));
            Assert.Equal(1, screens.Stored(Consent));

            screens.Click(MenuScene.PlayName);
            Assert.Equal(GameScene.Name, screens.Scene);
            Assert.Empty(screens.Host.Log.Errors);
        }

        // The first run is already disposed here, so consent can only come from what it left in
        // the folder.
        using var again = new Screens(width, height, data.Path);
        Assert.False(again.Shown(PrivacyPrompt.ShadeName));
        again.Click(MenuScene.PlayName);
        Assert.Equal(GameScene.Name, again.Scene);
    }

    [Theory]
    [MemberData(nameof(Screens.Windows), MemberType = typeof(Screens))]
    public void Refusing_quits_and_stores_nothing_so_the_next_run_asks_again(int width, int height)
    {
        using var data = new TempFolder();
        using (var screens = new Screens(width, height, data.Path))
        {
            screens.Click(PrivacyPrompt.RefuseName);

            // Quitting is only requested, so the world can still be questioned afterwards.
            Assert.True(screens.World.Services.QuitRequested);
            // Checks that the entry is absent, not that it holds some value for a refusal; that
            // absence is what makes the next run ask again.
            Assert.False(screens.HasStored(Consent));
        }

        using var again = new Screens(width, height, data.Path);
        Assert.True(again.Shown(PrivacyPrompt.ShadeName));
    }

    [Theory]
    [MemberData(nameof(Screens.Windows), MemberType = typeof(Screens))]
    public void The_privacy_panel_opens_from_its_button_its_OK_opens_the_policy_and_Close_hides_it(int width, int height)
    {
        using var screens = new Screens(width, height);
        screens.Accept();
        Assert.False(screens.Shown(MenuScene.PanelName));

        screens.Click(MenuScene.PrivacyName);
        screens.Host.StepSeconds(PanelAnimations.ShowSeconds);
        Assert.True(screens.Shown(MenuScene.PanelName));

        screens.Click(PanelRecipe.OkName);
        Assert.Equal([Links.PrivacyPolicy], screens.Links.Opened);
        // OK opens the link and leaves the panel up; hiding it is left to Close.
        Assert.True(screens.Shown(MenuScene.PanelName));

        screens.Click(PanelRecipe.CloseName);
        // Waits a little past the hide animation, since the panel may still count as shown while
        // it is closing.
        screens.Host.StepSeconds(PanelAnimations.HideSeconds + 0.1f);
        Assert.False(screens.Shown(MenuScene.PanelName));
        Assert.Equal(MenuScene.Name, screens.Scene);

        screens.Click(MenuScene.MoreGamesName);
        Assert.Equal([Links.PrivacyPolicy, Links.MoreGames], screens.Links.Opened);
        Assert.Empty(screens.Host.Log.Errors);
    }
}
