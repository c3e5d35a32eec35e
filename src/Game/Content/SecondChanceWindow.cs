using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Player;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>
/// The second-chance window on its own canvas over play: a plate across the upper part of the window, under the
/// reason of the loss, with a ring draining over the countdown around a restart arrow, "Continue?" and the advert
/// button. It leaves the middle of the window free, so the mark on the struck segment or wall stays in view and a
/// tap meant for the tower lands on no button. Hidden at load; open, it owns every press.
/// </summary>
public static class SecondChanceWindow
{
    public const string WindowName = "SecondChance";
    public const string PlateName = "Plate";
    public const string TimerName = "Timer";
    public const string ButtonName = "ButtonAds";

    /// <summary>Top of the plate: under the level and the reason of the loss (<see cref="PlayBoard"/>).</summary>
    private const float PlateTop = 430f;

    private const float PlateHeight = 330f;

    private const float PlateWidth = 940f;
    private const float Dial = 260f;

    private static readonly Sprite Ring = Sprite.Ring("TimerRing", 0.3f);

    public static SceneObject Build()
    {
        var canvas = Ui.Canvas("SecondChanceCanvas", sortOrder: 10);
        var window = canvas.Inside.Window(WindowName);
        var plate = window.Inside.Image(PlateName, Icons.Panel, UiTheme.Panel).At(Anchor.Top, 0f, PlateTop, PlateWidth, PlateHeight).Inside;
        plate.Icon("Track", Ring, UiTheme.TimerTrack).At(Anchor.Left, 40f, 0f, Dial, Dial);
        var timer = plate.Icon(TimerName, Ring, UiTheme.Gold).At(Anchor.Left, 40f, 0f, Dial, Dial).Image;
        timer.FillMethod = FillMethod.Radial360;
        plate.Icon("Arrow", Icons.Restart).At(Anchor.Left, 40f + (0.5f * (Dial - 110f)), 0f, 110f, 110f);

        var right = Dial + 80f;
        plate.Text("Title", Texts.Continue, 80f).At(Anchor.TopLeft, right, 30f, PlateWidth - right - 40f, 110f);
        var button = plate.Button(ButtonName, Icons.Pill, UiTheme.Confirm).At(Anchor.BottomLeft, right, 40f, PlateWidth - right - 40f, 150f);
        button.Inside.Icon("Icon", Icons.Play).At(Anchor.Left, 36f, 0f, 80f, 80f).With<ParentButtonEffect>();
        button.Inside.Text("Text", Texts.WatchVideo, 56f).Fill(130f, 0f, 30f, 0f).With<ParentButtonEffect>();

        var secondChance = window.Add<SecondChance>();
        secondChance.timerIcon = timer;
        secondChance.buttonAds = button.Button;
        window.Modal(ModalOpening.Group);
        return canvas;
    }
}
