/*
 * Assembles the window as one tree, from the shade at the back to the advert button, then hands
 * the countdown ring and that button to the SecondChance component on the window. Build returns
 * the whole canvas, so the caller has one object to place.
 */
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Player;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>
/// The second-chance window on its own canvas over play: a shade, a plate with "Continue?", a ring draining over
/// the countdown around a restart arrow, and the advert button (icon and text). Hidden at load.
/// </summary>
public static class SecondChanceWindow
{
    public const string WindowName = "SecondChance";
    public const string TimerName = "Timer";
    public const string ButtonName = "ButtonAds";

    private static readonly Sprite Dial = Sprite.Ring("TimerRing", 0.3f);
    private static readonly ColorF Shade = new(0.03f, 0.04f, 0.08f, 0.6f);
    private static readonly ColorF Track = new(1f, 1f, 1f, 0.15f);
    private static readonly ColorF Gold = ColorF.FromHex("#FFC83D");

    public static SceneObject Build()
    {
        var canvas = Ui.Canvas("SecondChanceCanvas", sortOrder: 10);
        var window = canvas.Inside.Window(WindowName);
        window.Inside.Image("Shade", color: Shade).Fill();

        var plate = window.Inside.Image("Plate", Icons.Panel, PanelRecipe.Ground).At(Anchor.Center, 0f, 0f, 860f, 980f).Inside;
        plate.Text("Title", Texts.Continue, 96f).At(Anchor.Top, 0f, 70f, 780f, 130f);
        plate.Icon("Track", Dial, Track).At(Anchor.Center, 0f, 40f, 400f, 400f);
        // Same sprite, place and size as the track added before it, so the faint track shows
        // wherever the gold ring is not filled.
        var timer = plate.Icon(TimerName, Dial, Gold).At(Anchor.Center, 0f, 40f, 400f, 400f).Image;
        // Radial filling draws the ring as an arc, so half a fill shows half the ring.
        timer.FillMethod = FillMethod.Radial360;
        plate.Icon("Arrow", Icons.Restart).At(Anchor.Center, 0f, 40f, 170f, 170f);

        var button = plate.Button(ButtonName, Icons.Pill, PanelRecipe.Confirm).At(Anchor.Bottom, 0f, 64f, 680f, 170f);
        button.Inside.Icon("Icon", Icons.Play).At(Anchor.Left, 44f, 0f, 90f, 90f).With<ParentButtonEffect>();
        button.Inside.Text("Text", Texts.WatchVideo, 64f).Fill(150f, 0f, 40f, 0f).With<ParentButtonEffect>();

        // Wired after the parts exist; both references must be set here, as the component gets its
        // ring and button from these fields.
        var secondChance = window.Add<SecondChance>();
        secondChance.timerIcon = timer;
        secondChance.buttonAds = button.Button;
        return canvas;
    }
}
