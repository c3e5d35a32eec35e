using RingShot.Engine.Core;

namespace RingShot.Engine.Interface;

/// <summary>
/// A screen whose buttons the gamepad's focus moves among while no <see cref="Modal"/> panel is open (a menu, which
/// has no play area for the pad to press); the topmost area in drawing order has it. Play scenes carry none, so there
/// the pad presses the play area.
/// </summary>
public sealed class FocusArea : Component
{
    /// <summary>The button the focus starts on; null: the first the area holds.</summary>
    public Button? First { get; set; }

    protected override void OnEnabled() => World.Interface.Router.Focus.Add(this);

    protected override void OnDisabled() => World.Interface.Router.Focus.Remove(this);
}
