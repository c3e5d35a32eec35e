using System.Globalization;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.GameFlow;

namespace RingShot.UI;

/// <summary>Shows the game's level on its text, "Level 12" in the device language; the text changes only with the level.</summary>
public sealed class LevelLabel : Component, ILanguageFollower
{
    public string Key = "Level";
    private Text? text;
    private int shown = -1;

    protected override void OnStart()
    {
        text = Object.RequireComponent<Text>();
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    public void LanguageChanged()
    {
        shown = -1;
        Refresh();
    }

    private void Refresh()
    {
        var level = GameController.Instance.level;
        if (level != shown)
        {
            shown = level;
            text!.Value = LocalizationBase.GetTranslate(Key) + " " + level.ToString(CultureInfo.InvariantCulture);
        }
    }
}
