using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Input;

namespace RingShot.Engine.Interface;

/// <summary>
/// Routes the pointer, its drags and the keys to the interface's receivers, once per frame in the input step.
/// <para>The pointer's target is the topmost widget under it that takes the pointer (<see cref="CanvasTree.TargetAt"/>);
/// targets whose groups refuse it are passed over, so presses reach what lies behind. While a <see cref="Modal"/>
/// panel is open, only widgets on or below the top one (<see cref="Modals"/>) can be the target: a press anywhere
/// else reaches nothing, keys press no widget outside it, and Esc (or the gamepad's start or east button) clicks its
/// escape button (and is then no key press for the per-frame calls) when it has one. The gamepad's d-pad and south
/// button move and press the <see cref="Focus"/> among the top panel's buttons. The events go to the target's receiver: the nearest object, from the
/// target up, with an <see cref="IPointerReceiver"/> on it. Down goes to the receiver under a new press (after its
/// enter); up goes to the receiver pressed, wherever the pointer is; click follows up when the pointer is released
/// over that same receiver; enter and exit follow a held pointer from receiver to receiver, and lifting the pointer
/// exits the last one. A pressed receiver that has been switched off or destroyed gets nothing more. The frame's
/// edges are routed one by one in the order they happened, so a press and release inside one frame is a whole tap.
/// A key bound by a <see cref="KeyPress"/> presses and lifts its widget in the same order.</para>
/// <para>Drags: a press edge also picks its drag receiver, the nearest object from the target up with an
/// <see cref="IDragReceiver"/>. Once the pointer has travelled <see cref="DragThreshold"/> canvas units from where it
/// went down (while held, or at the release edge), the drag begins there; it moves with the held pointer and ends at
/// the release edge, and that press ends with an up but no click, so a drag across a button never presses it.</para>
/// </summary>
public sealed class PointerRouter
{
    /// <summary>Canvas units a held pointer travels from where it went down before a drag begins.</summary>
    public const float DragThreshold = 16f;

    private static readonly Dispatcher.Call<PointerInfo> WentDown = static (Component c, in PointerInfo p) => (c as IPointerDownReceiver)?.PointerWentDown(p);
    private static readonly Dispatcher.Call<PointerInfo> WentUp = static (Component c, in PointerInfo p) => (c as IPointerUpReceiver)?.PointerWentUp(p);
    private static readonly Dispatcher.Call<PointerInfo> Clicked = static (Component c, in PointerInfo p) => (c as IPointerClickReceiver)?.PointerClicked(p);
    private static readonly Dispatcher.Call<PointerInfo> Entered = static (Component c, in PointerInfo p) => (c as IPointerEnterReceiver)?.PointerEntered(p);
    private static readonly Dispatcher.Call<PointerInfo> Exited = static (Component c, in PointerInfo p) => (c as IPointerExitReceiver)?.PointerExited(p);
    private readonly World world;
    private readonly CanvasTree tree;
    private readonly List<KeyPress> keyPresses = [];
    private readonly DragTracker drag;

    internal PointerRouter(World world, CanvasTree tree)
    {
        this.world = world;
        this.tree = tree;
        drag = new DragTracker(world);
        Modals = new ModalStack(world.Time);
        Focus = new ButtonFocus(world, this);
    }

    /// <summary>Which open panel owns the pointer, the keys and Esc.</summary>
    public ModalStack Modals { get; }

    /// <summary>The gamepad's focus among the top panel's buttons.</summary>
    public ButtonFocus Focus { get; }

    /// <summary>The receiver that the held pointer went down on, or null.</summary>
    public SceneObject? Pressed { get; private set; }

    /// <summary>The receiver under the held pointer, or null.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>The topmost widget under a window point that would take the pointer now, or null.</summary>
    public Widget? TargetAt(Vector2 screenPoint) => TargetUnder(tree.ScreenToCanvas(screenPoint));

    internal void Add(KeyPress keyPress) => keyPresses.Add(keyPress);

    internal void Remove(KeyPress keyPress) => keyPresses.Remove(keyPress);

    /// <summary>The input step: the frame's edges in the order they happened, then the held pointer where it is now.</summary>
    internal void Route()
    {
        Modals.Refresh(tree.Canvases);
        Focus.Refresh();
        var input = world.Input;
        var edges = input.Edges;
        for (var i = 0; i < edges.Count; i++)
        {
            var edge = edges[i];
            switch (edge.Kind)
            {
                case InputEdgeKind.PointerDown:
                    Modals.Refresh(tree.Canvases);
                    Focus.PointerPressed();
                    Press(At(edge.Position));
                    break;
                case InputEdgeKind.PointerUp:
                    Release(At(edge.Position));
                    break;
                case InputEdgeKind.KeyDown:
                    Modals.Refresh(tree.Canvases);
                    Focus.Refresh();
                    KeyDown(edge.Key);
                    break;
                case InputEdgeKind.KeyUp:
                    if (!Focus.KeyUp(edge.Key))
                    {
                        ReleaseByKey(edge.Key);
                    }

                    break;
            }
        }

        if (input.PointerHeld)
        {
            var pointer = At(input.PointerPosition);
            MoveOver(ReceiverAt(pointer), pointer);
            drag.Follow(pointer);
        }
    }

    /// <summary>At the end of the frame: a panel opened during it holds play before the next frame's time advances.</summary>
    internal void EndOfFrame() => Modals.Refresh(tree.Canvases);

    /// <summary>The receiver a press at a window point would reach now.</summary>
    internal SceneObject? ReceiverAt(Vector2 screenPoint) => ReceiverAt(At(screenPoint));

    /// <summary>A key presses a button (the gamepad's focus) as the pointer would at its centre: enter and down.</summary>
    internal void PressFromKey(Button button)
    {
        if (button.Object.GetComponent<Rect>() is { } rect)
        {
            var pointer = At(rect.ScreenCenter);
            Deliver(button.Object, Entered, pointer);
            Deliver(button.Object, WentDown, pointer);
        }
    }

    /// <summary>The key lifts the button it pressed: up, the click when it still takes one, and exit.</summary>
    internal void ReleaseFromKey(Button button, bool clicks)
    {
        if (button.Object.GetComponent<Rect>() is { } rect)
        {
            var pointer = At(rect.ScreenCenter);
            Deliver(button.Object, WentUp, pointer);
            if (clicks)
            {
                Deliver(button.Object, Clicked, pointer);
            }

            Deliver(button.Object, Exited, pointer);
        }
    }

    /// <summary>The object itself or its nearest parent with an enabled component of kind <typeparamref name="T"/>.</summary>
    private static SceneObject? NearestWith<T>(SceneObject? obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsEnabled)
                {
                    return o;
                }
            }
        }

        return null;
    }

    /// <summary>The target under a canvas point among the widgets that the top open panel lets take the pointer.</summary>
    private Widget? TargetUnder(Vector2 canvasPoint) => tree.TargetAt(canvasPoint, Modals.Top?.Object);

    private SceneObject? ReceiverAt(PointerInfo pointer) => NearestWith<IPointerReceiver>(TargetUnder(pointer.CanvasPosition)?.Object);

    private PointerInfo At(Vector2 screenPosition) => new(screenPosition, tree.ScreenToCanvas(screenPosition));

    /// <summary>
    /// A key went down: Esc, and the gamepad's start and east buttons, first click the top panel's escape button; a key
    /// the gamepad's focus takes goes no further; any other presses the widgets bound to it.
    /// </summary>
    private void KeyDown(Key key)
    {
        var escapes = key is Key.Escape or Key.GamepadStart or Key.GamepadEast;
        if (key is Key.GamepadStart or Key.GamepadEast)
        {
            Focus.PadPressed();
        }

        if ((escapes && Escape(key)) || Focus.KeyDown(key))
        {
            return;
        }

        PressByKey(key);
    }

    /// <summary>The key clicks the top panel's escape button, once it takes clicks.</summary>
    /// <returns>Whether the key was answered.</returns>
    private bool Escape(Key key)
    {
        if (Modals.Top?.EscapeButton is not { IsAlive: true, IsEnabled: true, IsInteractable: true } button
            || button.Object.GetComponent<Rect>() is not { } rect)
        {
            return false;
        }

        world.Input.Consume(key);
        var pointer = At(rect.ScreenCenter);
        Deliver(button.Object, WentDown, pointer);
        Deliver(button.Object, WentUp, pointer);
        Deliver(button.Object, Clicked, pointer);
        return true;
    }

    private void PressByKey(Key key)
    {
        for (var i = 0; i < keyPresses.Count; i++)
        {
            var keyPress = keyPresses[i];
            if (keyPress.Pressed is not null || !keyPress.Binds(key) || keyPress.Object.GetComponent<Rect>() is not { } rect)
            {
                continue;
            }

            var pointer = At(rect.ScreenCenter);
            var receiver = NearestWith<IPointerReceiver>(keyPress.Object);
            if (receiver is not null && ReceiverAt(pointer) == receiver)
            {
                keyPress.Pressed = receiver;
                keyPress.HeldKey = key;
                Deliver(receiver, WentDown, pointer);
            }
        }
    }

    private void ReleaseByKey(Key key)
    {
        for (var i = 0; i < keyPresses.Count; i++)
        {
            var keyPress = keyPresses[i];
            if (keyPress.Pressed is not { } pressed || keyPress.HeldKey != key || keyPress.Object.GetComponent<Rect>() is not { } rect)
            {
                continue;
            }

            var pointer = At(rect.ScreenCenter);
            keyPress.Pressed = null;
            Deliver(pressed, WentUp, pointer);
            if (ReceiverAt(pointer) == pressed)
            {
                Deliver(pressed, Clicked, pointer);
            }
        }
    }

    private void Press(PointerInfo pointer)
    {
        var target = TargetUnder(pointer.CanvasPosition)?.Object;
        var receiver = NearestWith<IPointerReceiver>(target);
        drag.Press(NearestWith<IDragReceiver>(target), pointer.CanvasPosition);
        MoveOver(receiver, pointer);
        Pressed = receiver;
        Deliver(receiver, WentDown, pointer);
    }

    private void Release(PointerInfo pointer)
    {
        drag.Follow(pointer);
        var over = ReceiverAt(pointer);
        var pressed = Pressed;
        Pressed = null;
        Deliver(pressed, WentUp, pointer);
        if (pressed is not null && over == pressed && !drag.IsDragging)
        {
            Deliver(pressed, Clicked, pointer);
        }

        drag.Release(pointer);
        MoveOver(null, pointer);
    }

    private void MoveOver(SceneObject? receiver, PointerInfo pointer)
    {
        if (receiver == Hovered)
        {
            return;
        }

        var left = Hovered;
        Hovered = receiver;
        Deliver(left, Exited, pointer);
        Deliver(receiver, Entered, pointer);
    }

    private void Deliver(SceneObject? obj, Dispatcher.Call<PointerInfo> call, PointerInfo pointer)
    {
        if (obj is { IsAlive: true, ActiveInHierarchy: true })
        {
            Dispatcher.ToEnabled(world, obj.Components, pointer, call);
        }
    }
}
