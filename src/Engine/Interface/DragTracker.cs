using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Engine.Interface;

/// <summary>
/// The drag of the held pointer, for <see cref="PointerRouter"/>: the drag receiver its press picked, where it went
/// down, whether the drag has begun, and the begin, move and end calls to that receiver.
/// </summary>
internal sealed class DragTracker(World world)
{
    private static readonly Dispatcher.Call<PointerDrag> Began = static (Component c, in PointerDrag d) => (c as IDragReceiver)?.DragBegan(d);
    private static readonly Dispatcher.Call<PointerDrag> Moved = static (Component c, in PointerDrag d) => (c as IDragReceiver)?.Dragged(d);
    private static readonly Dispatcher.Call<PointerDrag> Ended = static (Component c, in PointerDrag d) => (c as IDragReceiver)?.DragEnded(d);
    private SceneObject? receiver;
    private Vector2 pressedAt;
    private Vector2 draggedTo;

    /// <summary>Whether the present press has travelled far enough to be a drag.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>A press edge: the drag receiver it picked (null: none) and where it went down, in canvas units.</summary>
    public void Press(SceneObject? dragReceiver, Vector2 canvasPoint)
    {
        receiver = dragReceiver;
        IsDragging = false;
        pressedAt = canvasPoint;
        draggedTo = canvasPoint;
    }

    /// <summary>The held pointer is here: the drag begins once it is <see cref="PointerRouter.DragThreshold"/> away from where it went down, then moves with it.</summary>
    public void Follow(PointerInfo pointer)
    {
        if (receiver is null)
        {
            return;
        }

        var at = pointer.CanvasPosition;
        if (!IsDragging)
        {
            if (Vector2.Distance(at, pressedAt) < PointerRouter.DragThreshold)
            {
                return;
            }

            IsDragging = true;
            Deliver(Began, Travel(pointer, Vector2.Zero));
        }

        if (at != draggedTo)
        {
            var delta = at - draggedTo;
            draggedTo = at;
            Deliver(Moved, Travel(pointer, delta));
        }
    }

    /// <summary>The release edge, after the press's up: ends a drag that began, and forgets the receiver.</summary>
    public void Release(PointerInfo pointer)
    {
        if (IsDragging)
        {
            IsDragging = false;
            Deliver(Ended, Travel(pointer, Vector2.Zero));
        }

        receiver = null;
    }

    private PointerDrag Travel(PointerInfo pointer, Vector2 delta) =>
        new(pointer.ScreenPosition, pointer.CanvasPosition, delta, pointer.CanvasPosition - pressedAt);

    private void Deliver(Dispatcher.Call<PointerDrag> call, PointerDrag drag)
    {
        if (receiver is { IsAlive: true, ActiveInHierarchy: true } obj)
        {
            Dispatcher.ToEnabled(world, obj.Components, drag, call);
        }
    }
}
