using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Replays;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>
/// The pause on its own canvas over everything but the adverts' test panel: a shade that resumes when pressed, and a
/// plate with "Pause", the records, and its buttons: resume, options (the options window opens over the pause),
/// restart, menu and quit. Hidden at load; open, it owns every press and Esc resumes. The top bar's pause button opens
/// it.
/// </summary>
public static class PauseWindow
{
    public const string WindowName = "Pause";
    public const string BackdropName = "PauseShade";
    public const string ResumeName = "PauseResume";
    public const string RestartName = "PauseRestart";
    public const string MenuName = "PauseMenu";
    public const string QuitName = "PauseQuit";
    public const string OptionsName = "PauseOptions";
    public const string ReplayName = "PauseReplay";

    private const float PlateWidth = 780f;
    private const float ButtonWidth = 640f;
    private const float ButtonHeight = 140f;
    private const float Step = 170f;
    private const float RecordsTop = 190f;
    private const float ButtonsTop = 400f;
    private const float BottomMargin = 60f;

    /// <param name="pauseButton">The top bar's pause button, or null in a scene without one.</param>
    /// <param name="options">The options window its options button opens, over the pause; null: no such button.</param>
    /// <param name="replay">The replay of the last loss its last button opens, shown while there is one; null: no such button.</param>
    public static SceneObject Build(Button? pauseButton = null, OptionsPanel? options = null, ReplayViewer? replay = null)
    {
        var canvas = Ui.Canvas("PauseCanvas", sortOrder: 25);
        var window = canvas.Inside.Window(WindowName);
        var shade = window.Inside.Image(BackdropName, color: UiTheme.PauseShade).Fill().Add<PauseShade>();

        // The plate grows with its buttons: one more is one more line below, and the tallest still fits the window.
        List<(string Name, string Key, ColorF Plate)> buttons = [(ResumeName, Texts.Resume, UiTheme.Confirm)];
        if (options is not null)
        {
            buttons.Add((OptionsName, Texts.Options, UiTheme.Neutral));
        }

        buttons.AddRange([(RestartName, Texts.Restart, UiTheme.Neutral), (MenuName, Texts.Menu, UiTheme.Neutral), (QuitName, Texts.Quit, UiTheme.Decline)]);
        if (replay is not null)
        {
            buttons.Add((ReplayName, Texts.ReplayLastLoss, UiTheme.Neutral));
        }

        var height = ButtonsTop + (buttons.Count * Step) - (Step - ButtonHeight) + BottomMargin;
        var plateNode = window.Inside.Image("Plate", Icons.Panel, UiTheme.Panel).At(Anchor.Center, 0f, 0f, PlateWidth, height);
        var plate = plateNode.Inside;
        plate.Text("Title", Texts.Paused, 96f).At(Anchor.Top, 0f, 50f, 700f, 130f);
        RecordsBoard.Cells(plate, RecordsTop, PlateWidth - 80f);
        var made = new Dictionary<string, Button>();
        for (var i = 0; i < buttons.Count; i++)
        {
            var (name, key, color) = buttons[i];
            made[name] = plate.TextButton(name, key, color).At(Anchor.Top, 0f, ButtonsTop + (i * Step), ButtonWidth, ButtonHeight).Button;
        }

        if (options is not null)
        {
            made[OptionsName].OnClick.AddSceneListener(options.Open);
        }

        if (replay is not null)
        {
            made[ReplayName].OnClick.AddSceneListener(replay.Open);
            replay.Offers.Add(made[ReplayName].Object);
            plateNode.With<PlateFit>(fit =>
            {
                fit.Part = made[ReplayName].Object;
                fit.Height = Step;
            });
        }

        var pause = window.Add<PauseMenu>();
        pause.PauseUI = window.Group;
        pause.ButtonPause = pauseButton;
        shade.PauseMenu = pause;
        pause.ButtonResume = made[ResumeName];
        pause.ButtonRestart = made[RestartName];
        pause.ButtonMenu = made[MenuName];
        pause.ButtonQuit = made[QuitName];
        window.Modal(ModalOpening.Group, escape: made[ResumeName]);
        return canvas;
    }
}
