using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Save;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>
/// The menu "Menu", where the game starts: the title over the turning tower with the records under it, Play, more
/// games, the privacy-policy panel, the options button in the top-right corner with its window, and the first-run
/// privacy prompt over everything.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";
    public const string PlayName = "Play";
    public const string MoreGamesName = "MoreGames";
    public const string PrivacyName = "PrivacyPolicy";
    public const string PanelName = "PrivacyPanel";
    public const string BestName = "TextBest";
    public const string OptionsName = "OptionsButton";
    public const string ReplayName = "ReplayLastLoss";

    public static IReadOnlyList<SceneObject> Build(SceneSetting setting) =>
    [
        SaveStore.Build(),
        Ui.TextsTable(),
        .. PlaceholderScene.Backdrop(new Vector3(0f, 2.9f, -12.5f), new Vector3(0f, 1.6f, 0f)),
        .. Menu(setting),
        .. AdPanels.Build(),
        PrivacyPrompt.Build(),
        DeviceUtilities.Build(setting),
    ];

    private static SceneObject[] Menu(SceneSetting setting)
    {
        var options = OptionsWindow.Build(out var optionsCanvas);
        var replayCanvas = ReplayWindow.Build(out var replay);
        var canvas = Ui.Canvas("Menu");
        var ui = canvas.Inside;
        ui.IconButton(OptionsName, Icons.Options, UiTheme.BarShade).At(Anchor.TopRight, 36f, 48f, 150f, 150f).Button.OnClick.AddSceneListener(options.Open);
        ui.Caption("Title", "RingShot", 150f).At(Anchor.Top, 0f, 140f, 1000f, 180f).Outline(UiTheme.TitleOutline, 6f);
        ui.Text("Motto", Texts.Motto, 60f).At(Anchor.Top, 0f, 330f, 1000f, 80f).Outline(UiTheme.TitleOutline, 5f);
        ui.Caption(BestName, "", 64f).At(Anchor.Top, 0f, 430f, 1000f, 90f).Outline(UiTheme.TitleOutline, 5f).With<BestLevelLabel>(b => b.Key = Texts.Best);
        RecordsBoard.Line(ui, 520f);

        var play = ui.TextButton(PlayName, Texts.Play, UiTheme.Confirm, 100f).At(Anchor.Bottom, 0f, 560f, 640f, 210f);
        var moreGames = ui.TextButton(MoreGamesName, Texts.MoreGames, UiTheme.Neutral, 54f).At(Anchor.Bottom, 0f, 370f, 640f, 140f);
        var privacy = ui.TextButton(PrivacyName, Texts.PrivacyPolicy, UiTheme.Neutral, 54f).At(Anchor.Bottom, 0f, 200f, 640f, 140f);
        var watch = ui.TextButton(ReplayName, Texts.ReplayLastLoss, UiTheme.Neutral, 54f).At(Anchor.Bottom, 0f, 800f, 640f, 140f);
        watch.Button.OnClick.AddSceneListener(replay.Open);
        replay.Offers.Add(watch);

        // The panel sits between the motto and Play; while it shows it owns every press, Esc closes it.
        var panel = ui.Panel(PanelName, 900f, 700f);
        panel.Node.At(Anchor.Center, 0f, 190f, 900f, 700f);
        panel.Title(Texts.PrivacyTitle).Body(Texts.PrivacyLink).Ok(Texts.Ok).Closable().Off();
        panel.Node.Modal(ModalOpening.Active, escape: panel.CloseButton);

        // With no panel open the gamepad's focus moves among the menu's buttons, from Play.
        canvas.Add<FocusArea>().First = play.Button;
        var menu = canvas.Add<StartMenu>();
        menu.buttonPlay = play.Button;
        menu.nextScreen = GameScene.Name;
        // A first session's first Play goes straight to the game: the interstitial comes once a run has been played.
        menu.isShowLargeBannerMainMenu = setting.World.Services.Preferences.GetInt(SaveStore.ProjectName + FinishedRun.Key, 0) != 0;
        menu.buttonMoreGames = moreGames.Button;
        menu.linkMoreGames = Links.MoreGames;
        menu.buttonPrivacyPolicy = privacy.Button;
        menu.panelSettings = panel.Animator;
        menu.linkPrivacyPolicy = Links.PrivacyPolicy;
        return [canvas, optionsCanvas, replayCanvas, AttractShow.Build()];
    }
}
