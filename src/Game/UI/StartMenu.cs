/*
 * Wires the menu's buttons once at start, then decides whether to stay on the menu at all. Play
 * loads the next scene and more games opens a link, while the privacy button only opens a panel,
 * whose own OK button opens the policy link. A nonzero stored flag takes the same path as a press
 * on Play.
 */
using RingShot.Ads;
using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Save;

namespace RingShot.UI;

/// <summary>The menu: play, more games, and the privacy-policy panel; a stored "GameScreen" goes straight to play.</summary>
public sealed class StartMenu : Component
{
    private const string GameScreenKey = "GameScreen";

    public Button? buttonPlay;
    public string? nextScreen;
    public bool isShowLargeBannerMainMenu;
    public Button? buttonMoreGames;
    public string? linkMoreGames;
    public Button? buttonPrivacyPolicy;
    public Animator? panelSettings;
    public string? linkPrivacyPolicy;

    public void ButtonPlay()
    {
        if (isShowLargeBannerMainMenu)
        {
            AdsManager.ShowPageBanner();
        }

        // An empty field throws before anything is loaded, and the message carries this object's
        // path.
        World.Scenes.Load(nextScreen ?? throw new InvalidOperationException($"{Object.Path}: no scene for Play."));
    }

    public void ButtonMoreGames() => World.Services.OpenLink(linkMoreGames);

    public void ButtonSettings()
    {
        var panel = Panel;
        // Switched on before the trigger is set, so the show request goes to an active panel.
        panel.Object.SetActive(true);
        panel.SetTrigger("Show");
    }

    public void ButtonPrivacyPolicy() => World.Services.OpenLink(linkPrivacyPolicy);

    protected override void OnStart()
    {
        Require(buttonPlay, nameof(buttonPlay)).OnClick.AddListener(ButtonPlay);
        Require(buttonPrivacyPolicy, nameof(buttonPrivacyPolicy)).OnClick.AddListener(ButtonSettings);
        var panel = Panel;
        panel.Object.RequireChild("OK").RequireComponent<Button>().OnClick.AddListener(ButtonPrivacyPolicy);
        panel.Object.RequireChild("Close").RequireComponent<Button>().OnClick.AddListener(() => panel.SetTrigger("Hide"));
        Require(buttonMoreGames, nameof(buttonMoreGames)).OnClick.AddListener(ButtonMoreGames);

        // Read and written on the store itself, under the project prefix, whatever the store's ban on saving.
        var prefs = World.Services.Preferences;
        var key = SaveManager.GetKeyProject() + GameScreenKey;
        if (prefs.GetInt(key, 0) != 0)
        {
            // Zeroed before the load, so the skip works once: a stored 1 becomes 0 here, and the
            // next start of the menu reads 0 and stays.
            prefs.SetInt(key, 0);
            ButtonPlay();
        }
    }

    private Animator Panel => panelSettings ?? throw new InvalidOperationException($"{Object.Path}: no privacy-policy panel.");
}
