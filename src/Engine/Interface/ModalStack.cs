using RingShot.Engine.Core;
using RingShot.Engine.Timing;

namespace RingShot.Engine.Interface;

/// <summary>
/// Who owns the window's pointer, keys and Esc: the topmost open <see cref="Modal"/> in drawing order (a higher
/// canvas over a lower one, later widgets over earlier ones), or, with none open, the interface as a whole. The
/// router asks it before every press; it also holds play while any open panel says so. It reads the panels again
/// when the router begins its input step, before each press, and at the end of the frame, so a panel opened
/// during a frame holds play from the next frame's first step.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711:Identifiers should not have incorrect suffix", Justification = "The stack of open panels, though no collection type.")]
public sealed class ModalStack
{
    private readonly List<Modal> registered = [];
    private readonly GameClock clock;
    private bool holding;

    internal ModalStack(GameClock clock) => this.clock = clock;

    /// <summary>The panel that owns the pointer, or null: no panel is open and the play area has it.</summary>
    public Modal? Top { get; private set; }

    /// <summary>Whether an open panel holds play.</summary>
    public bool HoldsPlay => holding;

    /// <summary>Whether presses may reach <paramref name="obj"/>: no panel is open, or it lies on or below the top one.</summary>
    public bool Takes(SceneObject obj) => Top is not { } top || top.Object.IsSelfOrParentOf(obj);

    internal void Add(Modal modal) => registered.Add(modal);

    internal void Remove(Modal modal)
    {
        registered.Remove(modal);
        if (Top == modal)
        {
            Top = null;
        }
    }

    /// <summary>Reads which panels are open now against the canvases in drawing order, and holds or releases play.</summary>
    internal void Refresh(IReadOnlyList<Canvas> canvases)
    {
        Modal? top = null;
        var hold = false;
        for (var i = 0; i < registered.Count; i++)
        {
            var modal = registered[i];
            if (!modal.IsOpen || !DrawOrder.IsShown(modal.Object, canvases))
            {
                continue;
            }

            hold |= modal.HoldsPlay;
            if (top is null || DrawOrder.IsOver(modal.Object, top.Object, canvases))
            {
                top = modal;
            }
        }

        Top = top;
        if (hold != holding)
        {
            holding = hold;
            if (hold)
            {
                clock.Hold(this);
            }
            else
            {
                clock.Release(this);
            }
        }
    }
}
