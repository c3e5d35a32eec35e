using RingShot.Content.Kit;
using RingShot.Save;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>The records where the player sees them: a line under the menu's best level, and three cells in the pause.</summary>
public static class RecordsBoard
{
    public const string StreakName = "TextStreak";
    public const string PerfectName = "TextPerfect";
    public const string LevelCellName = "RecordLevel";
    public const string StreakCellName = "RecordStreak";
    public const string PerfectCellName = "RecordPerfect";

    /// <summary>"Streak: 9" and "Perfect: 4" side by side, shown once a first level has been reached.</summary>
    public static void Line(Ui ui, float top)
    {
        Labelled(ui, StreakName, Records.Streak, Texts.Streak).At(Anchor.Top, -250f, top, 480f, 76f);
        Labelled(ui, PerfectName, Records.Perfect, Texts.Perfect).At(Anchor.Top, 250f, top, 480f, 76f);
    }

    /// <summary>The three records as numbers over their names, across a plate <paramref name="width"/> wide.</summary>
    public static void Cells(Ui ui, float top, float width)
    {
        var plate = ui.Icon("Records", Icons.Pill, UiTheme.RecordsPlate).At(Anchor.Top, 0f, top, width, 170f).Inside;
        var cell = width / 3f;
        Cell(plate, LevelCellName, Records.Level, Texts.Best, -cell, cell);
        Cell(plate, StreakCellName, Records.Streak, Texts.Streak, 0f, cell);
        Cell(plate, PerfectCellName, Records.Perfect, Texts.Perfect, cell, cell);
    }

    private static UiNode Labelled(Ui ui, string name, Record record, string key) =>
        ui.Caption(name, string.Empty, 52f).Outline(UiTheme.TitleOutline, 5f).With<RecordLabel>(r =>
        {
            r.Shown = record;
            r.Key = key;
            r.HiddenBeforeFirstLevel = true;
        });

    private static void Cell(Ui plate, string name, Record record, string key, float x, float width)
    {
        var value = plate.Caption(name, "0", 72f).At(Anchor.Top, x, 14f, width - 16f, 86f).With<RecordLabel>(r => r.Shown = record);
        value.Text.Color = UiTheme.Gold;
        plate.Text(name + "Label", key, 36f).At(Anchor.Bottom, x, 16f, width - 16f, 56f);
    }
}
