using RingShot.Engine.Core;

namespace RingShot.Engine.Services;

/// <summary>Saves the world's preferences at the end of every frame in which one changed, and at quit.</summary>
internal sealed class PreferenceSaver(AppServices services) : WorldSystem
{
    protected internal override void EndOfFrame() => services.Preferences.Save();

    protected internal override void Shutdown() => services.Preferences.Save();
}
