using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>
/// The object every scene carries for the device: the player's options applied as the scene loads, screenshots on
/// Space, no sleeping, the frame read-out when asked, a canvas for the device's notices (a screenshot saved, a link
/// that did not open) and one over everything for the ring round the gamepad's focus; neither takes a press.
/// </summary>
public static class DeviceUtilities
{
    public const string Name = "Utilities";
    public const string NoticeName = "Notice";
    public const string FocusRingName = "FocusRing";

    public static SceneObject Build(SceneSetting setting)
    {
        var obj = new SceneObject(Name);
        obj.AddComponent<OptionsOnLoad>().LanguageGiven = setting.LanguageGiven;
        obj.AddComponent<ScreenShot>();
        obj.AddComponent<DontSleepMode>();
        if (setting.ShowFps)
        {
            obj.AddComponent<FPSDisplay>();
        }

        Notices().Object.SetParent(obj, keepWorldPose: false);
        FocusRing().Object.SetParent(obj, keepWorldPose: false);
        return obj;
    }

    /// <summary>The ring round the gamepad's focus, on a canvas over every panel and notice.</summary>
    private static UiNode FocusRing()
    {
        var canvas = Ui.Canvas("FocusCanvas", sortOrder: 45);
        canvas.Inside.Icon(FocusRingName, Icons.FocusFrame, UiTheme.Gold.WithAlpha(0f)).With<FocusMark>(m =>
        {
            m.Frame = Icons.FocusFrame;
            m.Round = Icons.FocusRound;
            m.Color = UiTheme.Gold;
        });
        return canvas;
    }

    private static UiNode Notices()
    {
        var canvas = Ui.Canvas("Notices", sortOrder: 40);
        var plate = canvas.Inside.Icon(NoticeName, Icons.Pill, UiTheme.NoticePlate).At(Anchor.Bottom, 0f, 24f, 980f, 160f).With<WidgetGroup>(g => g.Alpha = 0f);
        var text = plate.Inside.Caption("Text", string.Empty, 42f).Wrap().Fill(40f, 8f, 40f, 8f);
        var notice = canvas.Add<Notice>();
        notice.Plate = plate.Group;
        notice.Text = text.Text;
        notice.ScreenshotKey = Texts.ScreenshotSaved;
        notice.LinkKey = Texts.LinkNotOpened;
        return canvas;
    }
}
