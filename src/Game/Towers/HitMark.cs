using RingShot.Engine.Core;

namespace RingShot.Towers;

/// <summary>A light stripe on a segment that shows it has been hit, whatever the colours look like to the player.</summary>
public sealed class HitMark : Component
{
    public SceneObject? stripe;

    internal bool IsShown => stripe is { ActiveSelf: true };

    public void Show() => stripe?.SetActive(true);
}
