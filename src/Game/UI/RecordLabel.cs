using System.Globalization;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Save;

namespace RingShot.UI;

/// <summary>
/// Shows a record on its text: "Streak: 9" in the device language, or the number alone without a <see cref="Key"/>.
/// With <see cref="HiddenBeforeFirstLevel"/> it shows nothing until a first level has been reached, as the menu's
/// best level does. It follows the record as it changes.
/// </summary>
public sealed class RecordLabel : Component, ILanguageFollower
{
    public Record? Shown;
    public string? Key;
    public bool HiddenBeforeFirstLevel;
    private Text? text;
    private int value = -1;

    protected override void OnStart()
    {
        text = Object.RequireComponent<Text>();
        Refresh(force: true);
    }

    protected override void OnFrame() => Refresh(force: false);

    public void LanguageChanged() => Refresh(force: true);

    private void Refresh(bool force)
    {
        if (Shown is null || text is null)
        {
            return;
        }

        var now = HiddenBeforeFirstLevel && Records.Level.Get() <= 0 ? -1 : Shown.Get();
        if (now == value && !force)
        {
            return;
        }

        value = now;
        var number = now.ToString(CultureInfo.InvariantCulture);
        text.Value = now < 0 ? string.Empty : Key is null ? number : LocalizationBase.GetTranslate(Key) + ": " + number;
    }
}
