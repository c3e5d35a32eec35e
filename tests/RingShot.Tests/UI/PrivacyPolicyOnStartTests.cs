/*
 * Runs the first-run consent prompt over the menu built by MenuScenes and checks what each answer
 * does and what it stores. Start loads the menu on a given data folder and steps once. A second
 * host on the same folder plays the next run of the program, so the first one is disposed before
 * it starts.
 */
using RingShot.Engine.Hosting;
using RingShot.Tests.Support;

namespace RingShot.Tests.UI;

public sealed class PrivacyPolicyOnStartTests
{
    /// <summary>
    /// The preference key is the project name followed by a fixed suffix, so it changes with
    /// MenuScenes.Project.
    /// </summary>
    private const string Consent = MenuScenes.Project + "PrivacyPolicyOnStart";

    [Fact]
    public void On_the_first_run_the_prompt_covers_the_menu_and_accepting_closes_it_for_good()
    {
        using var data = new TempFolder();
        using (var host = Start(data))
        {
            Assert.True(Prompt(host).ActiveSelf);
            // The prompt lies over the Play button, so this click must not reach it. The same
            // click loads the game once the prompt is gone.
            Click(host, "Play");
            Assert.Equal("Menu", host.World.Scenes.ActiveName);

            Click(host, "Accept");

            Assert.False(Prompt(host).ActiveSelf);
            Assert.Equal(1, host.World.Services.Preferences.GetInt(Consent, 0));
            Click(host, "Play");
            Assert.Equal("Game", host.World.Scenes.ActiveName);
        }

        using var restarted = Start(data);
        Assert.False(Prompt(restarted).ActiveSelf);
        Assert.Empty(restarted.Log.Errors);
    }

    [Fact]
    public void Refusing_quits_and_stores_nothing_so_the_next_run_asks_again()
    {
        using var data = new TempFolder();
        using (var host = Start(data))
        {
            Click(host, "Refuse");

            Assert.True(host.World.Services.QuitRequested);
            Assert.False(host.World.Services.Preferences.HasKey(Consent));
        }

        using var restarted = Start(data);
        Assert.True(Prompt(restarted).ActiveSelf);
    }

    [Fact]
    public void The_policy_link_opens_and_the_prompt_stays()
    {
        using var data = new TempFolder();
        using var host = Start(data);

        Click(host, "PolicyLink");

        Assert.Equal(MenuScenes.PrivacyLink, host.World.Services.LastLink);
        Assert.True(Prompt(host).ActiveSelf);
    }

    [Fact]
    public void A_stored_consent_switches_the_prompt_off_when_it_is_created_before_any_frame()
    {
        using var host = new MenuScenes { WithPrompt = true }.Host();
        host.World.Services.Preferences.SetInt(Consent, 1);

        // The consent has to be stored before this call, as the prompt reads it on creation. No
        // step follows, so a prompt that switched itself off only in its first frame would fail.
        host.Load("Menu");

        Assert.False(Prompt(host).ActiveSelf);
        Assert.Empty(host.Log.Errors);
    }

    private static HeadlessHost Start(TempFolder data)
    {
        var host = new MenuScenes { WithPrompt = true }.Host(data.Path);
        host.Load("Menu");
        host.Step();
        return host;
    }

    /// <summary>
    /// Searches from the menu root through the scene objects, which also finds the prompt while it
    /// is switched off.
    /// </summary>
    private static Engine.Core.SceneObject Prompt(HeadlessHost host) => host.World.Roots.Single(r => r.Name == "Menu").RequireChild("Consent");

    private static void Click(HeadlessHost host, string button)
    {
        host.Click(button);
        host.Step();
    }
}
