using RingShot.Engine.Animation;
using RingShot.Engine.Core;

namespace RingShot.Engine.Interface;

/// <summary>
/// A panel that asks or tells the player something. While it is open it owns the window's pointer, keys and Esc:
/// presses reach only widgets on or below its object, and only the topmost open panel in drawing order has them
/// (<see cref="ModalStack"/>). It counts while its component is enabled: a panel switched off is no longer there.
/// </summary>
public sealed class Modal : Component
{
    private Animator? animator;

    public ModalOpening OpensWith { get; set; } = ModalOpening.Active;

    /// <summary>The animator state in which an active panel is already on its way out, so presses go past it; null: none.</summary>
    public string? ClosingState { get; set; }

    /// <summary>Play is held (game time stands still) while the panel is open.</summary>
    public bool HoldsPlay { get; set; }

    /// <summary>The button that Esc clicks while this is the top panel (its close cross, its answer); null: Esc goes past it.</summary>
    public Button? EscapeButton { get; set; }

    /// <summary>The button the gamepad's focus starts on when the panel opens; null: the first the panel holds.</summary>
    public Button? FirstFocus { get; set; }

    /// <summary>Whether the panel is open now, by <see cref="OpensWith"/>.</summary>
    public bool IsOpen => IsEnabled && OpensWith switch
    {
        ModalOpening.Group => WidgetGroup.StateAt(Object).TakesPointer,
        _ => ClosingState is null || animator is not { IsEnabled: true } a || a.State != ClosingState,
    };

    protected override void OnCreated() => animator = Object.GetComponent<Animator>();

    protected override void OnEnabled() => World.Interface.Router.Modals.Add(this);

    protected override void OnDisabled() => World.Interface.Router.Modals.Remove(this);
}
