using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.GameFlow;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>
/// The game's own read-outs on a canvas over play and under the second-chance window: the level at the top
/// centre, between the second row's buttons, and the reason of a loss below it, over the start overlay's hand, with
/// the loss report that shows it.
/// </summary>
public static class PlayBoard
{
    public const string LevelName = "TextLevel";
    public const string RepeatReasonName = "ReasonAlreadyHit";
    public const string WallReasonName = "ReasonWall";

    /// <summary>The level sits between the second row's buttons, under the first row.</summary>
    private const float LevelTop = 210f;

    /// <summary>The reason of a loss sits under the level, between the second row's buttons, over the start overlay's hand.</summary>
    private const float ReasonTop = 300f;

    private const float ReasonHeight = 110f;

    public static SceneObject Build(GameAssets assets)
    {
        var canvas = Ui.Canvas("PlayBoard", sortOrder: 5);
        var ui = canvas.Inside;
        ui.Caption(LevelName, "", 72f).At(Anchor.Top, 0f, LevelTop, 560f, 86f).Outline(UiTheme.LevelOutline, 5f).With<LevelLabel>(l => l.Key = Texts.Level);

        var report = canvas.Add<LossReport>();
        report.MarkPrefab = assets.LossMark;
        report.RepeatReason = Reason(ui, RepeatReasonName, Texts.AlreadyHit);
        report.WallReason = Reason(ui, WallReasonName, Texts.Wall);
        return canvas;
    }

    /// <summary>A reason on a dark plate with a cross beside it, so it reads without its colour.</summary>
    private static WidgetGroup Reason(Ui ui, string name, string key)
    {
        var plate = ui.Icon(name, Icons.Pill, UiTheme.ReasonPlate).At(Anchor.Top, 0f, ReasonTop, 640f, ReasonHeight).With<WidgetGroup>(g => g.Alpha = 0f);
        plate.Inside.Icon("Cross", Icons.Close).At(Anchor.Left, 36f, 0f, 64f, 64f);
        plate.Inside.Text("Text", key, 64f).Fill(120f, 0f, 40f, 0f);
        return plate.Group;
    }
}
