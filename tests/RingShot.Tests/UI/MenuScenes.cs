using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Save;
using RingShot.UI;

namespace RingShot.Tests.UI;

/// <summary>
/// A "Menu" scene (a save store with the project "RS", the start menu with "Play", "MoreGames", "Privacy" and its
/// hidden "PrivacyPanel" with "OK" and "Close", and, when asked, the first-run prompt "Consent" with "PolicyLink",
/// "Accept" and "Refuse" over it), and two scenes "Game" and "Other", each with a "Back" and a "Restart" button.
/// </summary>
internal sealed class MenuScenes
{
    public const string Project = "RS";
    public const string PrivacyLink = "https://example.org/privacy";
    public const string GamesLink = "https://example.org/games";

    public bool WithPrompt { get; init; }

    public bool BanSave { get; init; }

    public bool ShowBanner { get; init; }

    public bool PanelWithClose { get; init; } = true;

    /// <summary>A host with the scenes registered and nothing loaded, on the data folder given or a temporary one.</summary>
    public HeadlessHost Host(string? dataDirectory = null) => new((world, _) =>
    {
        world.Scenes.Register("Menu", _ => [Store(), Menu()]);
        world.Scenes.Register("Game", _ => [Store(), Navigation("Game")]);
        world.Scenes.Register("Other", _ => [Store(), Navigation("Other")]);
    }, dataDirectory: dataDirectory);

    private SceneObject Store()
    {
        var obj = new SceneObject("Save");
        var store = obj.AddComponent<SaveManager>();
        store.nameProject = Project;
        store.isBanSave = BanSave;
        return obj;
    }

    private SceneObject Menu()
    {
        var canvas = Ui.Canvas("Menu").Object;
        var menu = canvas.AddComponent<StartMenu>();
        menu.buttonPlay = Button(canvas, "Play", new Vector2(540f, 960f));
        menu.nextScreen = "Game";
        menu.isShowLargeBannerMainMenu = ShowBanner;
        menu.buttonMoreGames = Button(canvas, "MoreGames", new Vector2(540f, 700f));
        menu.linkMoreGames = GamesLink;
        menu.buttonPrivacyPolicy = Button(canvas, "Privacy", new Vector2(540f, 440f));
        var panel = canvas.CreateChild("PrivacyPanel");
        panel.AddComponent<Rect>().Stretch();
        menu.panelSettings = panel.AddComponent<Animator>();
        panel.AddComponent<FuncAnim>();
        Button(panel, "OK", new Vector2(340f, 1400f));
        if (PanelWithClose)
        {
            Button(panel, "Close", new Vector2(740f, 1400f));
        }

        panel.SetActive(false);
        menu.linkPrivacyPolicy = PrivacyLink;
        if (WithPrompt)
        {
            var prompt = new Ui(canvas).Image("Consent").Fill().Object;
            var consent = prompt.AddComponent<PrivacyPolicyOnStart>();
            consent.linkPrivacyPolicy = PrivacyLink;
            consent.buttonPrivacyPolicy = Button(prompt, "PolicyLink", new Vector2(540f, 1200f));
            consent.buttonAccept = Button(prompt, "Accept", new Vector2(340f, 900f));
            consent.buttonRefuse = Button(prompt, "Refuse", new Vector2(740f, 900f));
        }

        return canvas;
    }

    private static SceneObject Navigation(string scene)
    {
        var canvas = Ui.Canvas(scene).Object;
        Button(canvas, "Back", new Vector2(200f, 1800f)).Object.AddComponent<BackToMenu>();
        Button(canvas, "Restart", new Vector2(880f, 1800f)).Object.AddComponent<UtilitieRestart>();
        return canvas;
    }

    private static Button Button(SceneObject parent, string name, Vector2 center) =>
        new Ui(parent).Image(name).AtPoint(center, new Vector2(300f, 160f)).Object.AddComponent<Button>();
}
