using System.Globalization;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Save;

namespace RingShot.UI;

/// <summary>Shows the best level reached, "Best: 12" in the device language, or nothing before any level is reached.</summary>
public sealed class BestLevelLabel : Component, ILanguageFollower
{
    public string Key = "Best";

    public void LanguageChanged() => OnStart();

    protected override void OnStart()
    {
        var best = BestLevel.Get();
        Object.RequireComponent<Text>().Value = best > 0
            ? LocalizationBase.GetTranslate(Key) + ": " + best.ToString(CultureInfo.InvariantCulture)
            : string.Empty;
    }
}
