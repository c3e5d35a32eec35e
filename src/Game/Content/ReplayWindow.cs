using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Replays;

namespace RingShot.Content;

/// <summary>
/// The replay of the last loss on its own canvas over everything: a band across the top with "Replay at half speed"
/// and the reason of the loss, one across the bottom with "Press to skip", and the window between them left clear
/// for the replayed scene; a press anywhere on it skips the replay, so does Esc. Hidden at load; open, it owns every
/// press and key.
/// </summary>
public static class ReplayWindow
{
    public const string WindowName = "Replay";
    public const string SkipName = "ReplaySkip";
    public const string RepeatReasonName = "ReplayRepeatReason";
    public const string WallReasonName = "ReplayWallReason";

    /// <summary>Above the pause and the options window.</summary>
    public const int SortOrder = 40;

    private static readonly ColorF Clear = new(0f, 0f, 0f, 0f);

    public static SceneObject Build(out ReplayViewer viewer)
    {
        var canvas = Ui.Canvas("ReplayCanvas", SortOrder);
        var window = canvas.Inside.Box(WindowName).Fill();
        var skip = window.Inside.Button(SkipName, color: Clear).Fill();
        var top = window.Inside.Image("Top", color: UiTheme.PauseShade).Across(Anchor.Top, 0f, 400f).Passive().Inside;
        top.Text("Title", Texts.ReplayHalfSpeed, 72f).Across(Anchor.Top, 70f, 100f, 40f).Outline(UiTheme.TitleOutline, 4f).Passive();
        var repeat = Reason(top, RepeatReasonName, Texts.AlreadyHit);
        var wall = Reason(top, WallReasonName, Texts.Wall);
        var bottom = window.Inside.Image("Bottom", color: UiTheme.PauseShade).Across(Anchor.Bottom, 0f, 200f).Passive().Inside;
        bottom.Text("Hint", Texts.ReplaySkip, 56f).Across(Anchor.Center, 0f, 90f, 40f).Passive();
        window.Modal(ModalOpening.Active, escape: skip.Button).Off();

        viewer = canvas.Add<ReplayViewer>();
        viewer.Window = window;
        viewer.Skip = skip.Button;
        viewer.RepeatReason = repeat;
        viewer.WallReason = wall;
        return canvas;
    }

    private static SceneObject Reason(Ui top, string name, string key)
    {
        var plate = top.Image(name, Icons.Pill, UiTheme.ReasonPlate).At(Anchor.Top, 0f, 200f, 640f, 140f).Passive();
        plate.Inside.Text("Text", key, 72f).Fill(24f, 0f, 24f, 0f).Passive();
        return plate;
    }
}
