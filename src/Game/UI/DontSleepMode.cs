using RingShot.Engine.Core;
using RingShot.Engine.Services;

namespace RingShot.UI;

/// <summary>Keeps the screen from dimming and locking while the game runs.</summary>
public sealed class DontSleepMode : Component
{
    protected override void OnStart() => World.Services.SleepTimeout = AppServices.NeverSleep;
}
