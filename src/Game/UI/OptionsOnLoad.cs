using RingShot.Engine.Core;
using RingShot.Save;

namespace RingShot.UI;

/// <summary>
/// Applies the player's options as a scene loads, before any of its texts is written: the sound's switch and volume,
/// and the language picked, unless the command line gave one for the run.
/// </summary>
public sealed class OptionsOnLoad : Component
{
    public bool LanguageGiven;

    protected override void OnCreated()
    {
        SoundSetting.Apply(World);
        if (!LanguageGiven)
        {
            LanguageSetting.Apply(World);
        }
    }
}
