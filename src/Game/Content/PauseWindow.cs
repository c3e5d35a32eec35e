using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>
/// The pause on its own canvas over everything but the adverts' test panel: a shade that resumes when pressed, and a
/// plate with "Pause" and four buttons, resume, restart, menu and quit. Hidden at load; open, it owns every press and
/// Esc resumes. The top bar's pause button opens it.
/// </summary>
public static class PauseWindow
{
    public const string WindowName = "Pause";
    public const string BackdropName = "PauseShade";
    public const string ResumeName = "PauseResume";
    public const string RestartName = "PauseRestart";
    public const string MenuName = "PauseMenu";
    public const string QuitName = "PauseQuit";

    private const float ButtonWidth = 640f;
    private const float ButtonHeight = 150f;
    private const float Step = 185f;

    /// <param name="pauseButton">The top bar's pause button, or null in a scene without one.</param>
    public static SceneObject Build(Button? pauseButton = null)
    {
        var canvas = Ui.Canvas("PauseCanvas", sortOrder: 25);
        var window = canvas.Inside.Window(WindowName);
        var shade = window.Inside.Image(BackdropName, color: UiTheme.PauseShade).Fill().Add<PauseShade>();

        var plate = window.Inside.Image("Plate", Icons.Panel, UiTheme.Panel).At(Anchor.Center, 0f, 0f, 780f, 1020f).Inside;
        plate.Text("Title", Texts.Paused, 100f).At(Anchor.Top, 0f, 60f, 700f, 140f);
        var resume = plate.TextButton(ResumeName, Texts.Resume, UiTheme.Confirm).At(Anchor.Top, 0f, 240f, ButtonWidth, ButtonHeight);
        var restart = plate.TextButton(RestartName, Texts.Restart, UiTheme.Neutral).At(Anchor.Top, 0f, 240f + Step, ButtonWidth, ButtonHeight);
        var menu = plate.TextButton(MenuName, Texts.Menu, UiTheme.Neutral).At(Anchor.Top, 0f, 240f + (2f * Step), ButtonWidth, ButtonHeight);
        var quit = plate.TextButton(QuitName, Texts.Quit, UiTheme.Decline).At(Anchor.Top, 0f, 240f + (3f * Step), ButtonWidth, ButtonHeight);

        var pause = window.Add<PauseMenu>();
        pause.PauseUI = window.Group;
        pause.ButtonPause = pauseButton;
        shade.PauseMenu = pause;
        pause.ButtonResume = resume.Button;
        pause.ButtonRestart = restart.Button;
        pause.ButtonMenu = menu.Button;
        pause.ButtonQuit = quit.Button;
        window.Modal(ModalOpening.Group, escape: resume.Button);
        return canvas;
    }
}
