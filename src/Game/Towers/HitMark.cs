using RingShot.Engine.Core;

namespace RingShot.Towers;

/// <summary>A light stripe on a segment that shows it has been hit, whatever the colours look like to the player.</summary>
public sealed class HitMark : Component
{
    public SceneObject? Stripe;

    internal bool IsShown => Stripe is { ActiveSelf: true };

    public void Show() => Stripe?.SetActive(true);
}
