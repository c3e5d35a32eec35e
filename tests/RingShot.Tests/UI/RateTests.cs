/*
 * Tests the rating prompt: when it is offered, how the stars are coloured and where the rate
 * button leads. Start builds a save store and a prompt that is switched off. SwitchOn activates
 * the prompt and steps, and in that moment the prompt decides whether to stay and records that it
 * was shown. The test of the single offer starts a second host on the same data folder to see what
 * the first one stored.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Save;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.UI;

public sealed class RateTests
{
    private const string StoreLink = "https://example.org/store";
    /// <summary>
    /// The store's project name "RS", set in Start, followed by a fixed suffix; the two have to
    /// change together.
    /// </summary>
    private const string Viewed = "RSIsView";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_prompt_is_offered_once_per_installation_even_when_saving_is_banned(bool banSave)
    {
        using var data = new TempFolder();
        using (var host = Start(data.Path, banSave))
        {
            SwitchOn(host);

            Assert.True(Prompt(host).ActiveSelf);
            Assert.Equal(1, host.World.Services.Preferences.GetInt(Viewed, 0));
        }

        using var restarted = Start(data.Path, banSave);
        // The flag is already 1 in the shared folder, so the prompt switches itself off again
        // although it has just been activated.
        SwitchOn(restarted);
        Assert.False(Prompt(restarted).ActiveSelf);
    }

    /// <summary>
    /// The pressed stars are indexes from 0, while white is a count: Star3 turns four stars white
    /// and opens the store, Star2 turns three white and does not. In the first row the later, lower
    /// choice wins, and in the last a second press on the same star does not clear it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 1 }, 2, false)]
    [InlineData(new[] { 2 }, 3, false)]
    [InlineData(new[] { 3 }, 4, true)]
    [InlineData(new[] { 4 }, 5, true)]
    [InlineData(new[] { 1, 1 }, 2, false)]
    public void Stars_show_the_last_choice_and_the_rate_button_opens_the_store_page_from_four_stars(int[] pressed, int white, bool opensStore)
    {
        using var host = Start();
        SwitchOn(host);

        foreach (var star in pressed)
        {
            Click(host, "Star" + star);
        }

        var colours = Enumerable.Range(0, 5).Select(i => host.World.Interface.Tree.Find("Star" + i)!.Object.GetComponent<Image>()!.Color);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < white ? ColorF.White : ColorF.Black), colours);
        Click(host, "RateButton");
        Assert.Equal(opensStore ? StoreLink : null, host.World.Services.LastLink);
        // The prompt closes after a low rating too; only the link depends on the number of stars.
        Assert.False(Prompt(host).ActiveSelf);
    }

    [Fact]
    public void The_rate_button_does_nothing_before_a_star_is_chosen()
    {
        using var host = Start();
        SwitchOn(host);

        // The scene leaves the button non-interactable, and no star has been pressed to enable it,
        // so the click has no effect.
        Click(host, "RateButton");

        Assert.True(Prompt(host).ActiveSelf);
    }

    [Fact]
    public void A_prompt_without_a_rate_button_child_fails_with_a_logged_error_after_counting_as_shown()
    {
        using var host = Start(withRateButton: false);

        SwitchOn(host);

        Assert.Contains(host.Log.Errors, e => e.Contains("RatePrompt", StringComparison.Ordinal));
        // The flag is stored before the missing button stops the prompt, so a broken prompt still
        // uses up its one offer.
        Assert.Equal(1, host.World.Services.Preferences.GetInt(Viewed, 0));
    }

    private static SceneObject Prompt(HeadlessHost host) => host.World.Roots.Single(r => r.Name == "Canvas").RequireChild("RatePrompt");

    private static void SwitchOn(HeadlessHost host)
    {
        // Activating the object is what offers the prompt; loading the scene alone does not.
        Prompt(host).SetActive(true);
        host.Step();
    }

    private static void Click(HeadlessHost host, string button)
    {
        host.Click(button);
        host.Step();
    }

    /// <summary>
    /// A switched-off prompt "RatePrompt": a title, then "Stars" with "Star0" to "Star4", then a "RateButton"
    /// that the scene leaves non-interactable; without <paramref name="withRateButton"/>, only the title and the stars.
    /// </summary>
    private static HeadlessHost Start(string? data = null, bool banSave = false, bool withRateButton = true)
    {
        var host = new HeadlessHost((world, _) => world.Scenes.Register(FixtureHost.Scene, _ =>
        {
            var save = new SceneObject("Save");
            var store = save.AddComponent<SaveManager>();
            (store.nameProject, store.isBanSave) = ("RS", banSave);
            var canvas = Ui.Canvas().Object;
            var prompt = canvas.CreateChild("RatePrompt");
            prompt.AddComponent<Rate>().GameURL = StoreLink;
            new Ui(prompt).Image("Title").AtPoint(new Vector2(540f, 1500f), new Vector2(800f, 200f));
            var row = prompt.CreateChild("Stars");
            for (var i = 0; i < 5; i++)
            {
                new Ui(row).Image("Star" + i).AtPoint(new Vector2(140f + (i * 200f), 1000f), new Vector2(160f, 160f)).Object.AddComponent<Button>();
            }

            if (withRateButton)
            {
                // Starts non-interactable, so that a click can only work after the prompt's own
                // code has enabled the button.
                new Ui(prompt).Image("RateButton").AtPoint(new Vector2(540f, 600f), new Vector2(400f, 160f)).Object.AddComponent<Button>().Interactable = false;
            }

            // Switched off before the scene is handed over, so that nothing counts as shown until
            // a test calls SwitchOn.
            prompt.SetActive(false);
            return [save, canvas];
        }), dataDirectory: data);
        host.Load(FixtureHost.Scene);
        host.Step();
        return host;
    }
}
