using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.UI;

namespace RingShot.Shop;

/// <summary>Shows the name of the tank in place under the carousel, by key from the texts table, in the device language.</summary>
public sealed class SkinName : Component
{
    public SnapScrolling? carousel;
    public Text? label;

    /// <summary>One text key per panel, in panel order.</summary>
    public List<string>? nameKeys;

    private int shown = -1;

    protected override void OnFrame()
    {
        if (carousel is not { IsWorking: true } snap || label is null || nameKeys is null)
        {
            return;
        }

        var n = snap.SelectedPanId;
        if (n == shown || n >= nameKeys.Count)
        {
            return;
        }

        shown = n;
        label.Value = LocalizationBase.GetTranslate(nameKeys[n]) ?? string.Empty;
    }
}
