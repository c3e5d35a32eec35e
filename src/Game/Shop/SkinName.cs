using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.UI;

namespace RingShot.Shop;

/// <summary>Shows the name of the tank in place under the carousel, by key from the texts table, in the device language.</summary>
public sealed class SkinName : Component, ILanguageFollower
{
    public SnapScrolling? Carousel;
    public Text? Label;

    /// <summary>One text key per panel, in panel order.</summary>
    public List<string>? NameKeys;

    private int shown = -1;

    public void LanguageChanged() => shown = -1;

    protected override void OnFrame()
    {
        if (Carousel is not { IsWorking: true } snap || Label is null || NameKeys is null)
        {
            return;
        }

        var n = snap.SelectedPanId;
        if (n == shown || n >= NameKeys.Count)
        {
            return;
        }

        shown = n;
        Label.Value = LocalizationBase.GetTranslate(NameKeys[n]) ?? string.Empty;
    }
}
