using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Input;

namespace RingShot.Engine.Interface;

/// <summary>
/// The interface of a world: its active canvases, the pointer routing of the frame's input step and the
/// immediate labels of the frame.
/// <para>Routing, once per frame: the pointer's target is the topmost pointer-target widget under it (later
/// siblings over earlier ones, children over parents, higher canvas orders over lower ones) whose widget groups
/// are all interactable and block the pointer; targets that fail that are passed over, so presses reach what lies
/// behind. While a <see cref="Modal"/> panel is open, only widgets on or below the top one (<see cref="Modals"/>)
/// can be the target: a press anywhere else reaches nothing, keys press no widget outside it, and Esc clicks its
/// escape button (and is then no key press for the per-frame calls) when it has one. The events go to the target's receiver: the nearest object, from the target up, with an
/// <see cref="IPointerReceiver"/> on it. Down goes to the receiver under a new press (after its enter); up goes to
/// the receiver pressed, wherever the pointer is; click follows up when the pointer is released over that same
/// receiver; enter and exit follow a held pointer from receiver to receiver, and lifting the pointer exits the
/// last one. A pressed receiver that has been switched off or destroyed gets nothing more. The frame's edges are
/// routed one by one in the order they happened, so a press and release inside one frame is a whole tap. A key bound
/// by a <see cref="KeyPress"/> presses and lifts its widget in the same order.</para>
/// <para>Drags: a press edge also picks its drag receiver, the nearest object from the target up with an
/// <see cref="IDragReceiver"/>. Once the pointer has travelled <see cref="DragThreshold"/> canvas units from where it
/// went down (while held, or at the release edge), the drag begins there; it moves with the held pointer and ends at
/// the release edge, and that press ends with an up but no click, so a drag across a button never presses it.</para>
/// </summary>
public sealed class InterfaceSystem : WorldSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<ImmediateLabel> labels = [];
    private readonly List<KeyPress> keyPresses = [];
    private readonly PointerHit hit = new();
    private SceneObject? dragReceiver;
    private bool dragging;
    private Vector2 pressedAt;
    private Vector2 draggedTo;

    internal InterfaceSystem(World world)
    {
        this.world = world;
        Modals = new ModalStack(world.Time);
    }

    /// <summary>Which open panel owns the pointer, the keys and Esc.</summary>
    public ModalStack Modals { get; }

    /// <summary>Canvas units to window pixels for the world's present screen size, above the reserved bottom.</summary>
    public CanvasMapping Mapping => CanvasMapping.For(world.ScreenSize, ReservedBottom);

    /// <summary>
    /// Window pixels along the bottom edge that the interface leaves free (the host sets it while a banner shows
    /// there): the canvases cover the window above them, and presses on the strip reach no widget.
    /// </summary>
    public float ReservedBottom { get; set; }

    /// <summary>The active canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>
    /// Labels asked for since this frame's input step, in the order asked: after a frame, the labels of its
    /// interface-drawing pass. The device draws them when it finishes the frame.
    /// </summary>
    public IReadOnlyList<ImmediateLabel> Labels => labels;

    /// <summary>The receiver that the held pointer went down on, or null.</summary>
    public SceneObject? Pressed { get; private set; }

    /// <summary>The receiver under the held pointer, or null.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>Canvas units a held pointer travels from where it went down before a drag begins.</summary>
    public const float DragThreshold = 16f;

    /// <summary>Asks for a text in a window rectangle, drawn at the end of this frame's drawing; meant for the interface-drawing pass.</summary>
    public void Label(ScreenRect rect, string text, LabelStyle style) => labels.Add(new ImmediateLabel(rect, text, style));

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => Mapping.ToScreen(canvasPoint);

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => Mapping.ToCanvas(screenPoint);

    /// <summary>
    /// Hands every widget of the active canvases to the visitor in drawing order: canvases by sort order, then
    /// depth first, an object's widgets (in component order) before its children. Inactive objects are not visited.
    /// </summary>
    public void Walk(IWidgetVisitor visitor)
    {
        var mapping = Mapping;
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].Object;
            var groups = root.Parent is null ? GroupState.Open : WidgetGroup.StateAt(root.Parent);
            WalkObject(root, mapping.Area, groups, mapping, visitor);
        }
    }

    /// <summary>The topmost widget under a window point that would take the pointer, or null.</summary>
    public Widget? TargetAt(Vector2 screenPoint)
    {
        HitAt(ScreenToCanvas(screenPoint));
        return hit.Target;
    }

    /// <summary>The first rectangle of an active object with the name on the active canvases, in drawing order.</summary>
    public Rect? Find(string name)
    {
        foreach (var canvas in canvases)
        {
            var found = FindIn(canvas.Object, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal void Add(Canvas canvas)
    {
        var at = canvases.Count;
        while (at > 0 && canvases[at - 1].SortOrder > canvas.SortOrder)
        {
            at--;
        }

        canvases.Insert(at, canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Add(KeyPress keyPress) => keyPresses.Add(keyPress);

    internal void Remove(KeyPress keyPress) => keyPresses.Remove(keyPress);

    protected internal override void ProcessInput()
    {
        labels.Clear();
        Modals.Refresh(canvases);
        var input = world.Input;
        var edges = input.Edges;
        for (var i = 0; i < edges.Count; i++)
        {
            var edge = edges[i];
            switch (edge.Kind)
            {
                case InputEdgeKind.PointerDown:
                    Modals.Refresh(canvases);
                    Press(At(edge.Position));
                    break;
                case InputEdgeKind.PointerUp:
                    Release(At(edge.Position));
                    break;
                case InputEdgeKind.KeyDown:
                    Modals.Refresh(canvases);
                    if (edge.Key != Key.Escape || !Escape())
                    {
                        PressByKey(edge.Key);
                    }

                    break;
                case InputEdgeKind.KeyUp:
                    ReleaseByKey(edge.Key);
                    break;
            }
        }

        if (input.PointerHeld)
        {
            var pointer = At(input.PointerPosition);
            MoveOver(ReceiverAt(pointer), pointer);
            Drag(pointer);
        }
    }

    // A panel opened during the frame holds play before the next frame's time advances.
    protected internal override void EndOfFrame() => Modals.Refresh(canvases);

    private static void WalkObject(SceneObject obj, Placement inside, GroupState groups, CanvasMapping mapping, IWidgetVisitor visitor)
    {
        Rect? rect = null;
        var isCanvas = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Rect r:
                    rect ??= r;
                    break;
                case Canvas:
                    isCanvas = true;
                    break;
                case WidgetGroup group:
                    groups = groups.Within(group);
                    break;
            }
        }

        // A canvas covers the window whatever rectangle it carries, as Rect.Placement has it.
        var placement = rect is null || isCanvas ? inside : inside.Child(rect);
        var context = new WidgetContext(placement, groups, mapping);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Widget { IsEnabled: true } widget)
            {
                visitor.Visit(widget, context);
            }
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.ActiveSelf && child.GetComponent<Canvas>() is null)
            {
                WalkObject(child, placement, groups, mapping, visitor);
            }
        }
    }

    private static Rect? FindIn(SceneObject obj, string name)
    {
        if (obj.Name == name && obj.GetComponent<Rect>() is { } rect)
        {
            return rect;
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.ActiveSelf && FindIn(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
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

    private SceneObject? ReceiverAt(PointerInfo pointer)
    {
        HitAt(pointer.CanvasPosition);
        return NearestWith<IPointerReceiver>(hit.Target?.Object);
    }

    private void HitAt(Vector2 canvasPoint)
    {
        hit.Reset();
        hit.CanvasPoint = canvasPoint;
        hit.Within = Modals.Top?.Object;
        Walk(hit);
    }

    /// <summary>Esc clicks the top panel's escape button, once it takes clicks.</summary>
    /// <returns>Whether Esc was answered.</returns>
    private bool Escape()
    {
        if (Modals.Top?.EscapeButton is not { IsAlive: true, IsEnabled: true, IsInteractable: true } button
            || button.Object.GetComponent<Rect>() is not { } rect)
        {
            return false;
        }

        world.Input.Consume(Key.Escape);
        var pointer = At(rect.ScreenCenter);
        Deliver(button.Object, PointerEventKind.Down, pointer);
        Deliver(button.Object, PointerEventKind.Up, pointer);
        Deliver(button.Object, PointerEventKind.Click, pointer);
        return true;
    }

    private PointerInfo At(Vector2 screenPosition) => new(screenPosition, ScreenToCanvas(screenPosition));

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
                Deliver(receiver, PointerEventKind.Down, pointer);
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
            Deliver(pressed, PointerEventKind.Up, pointer);
            if (ReceiverAt(pointer) == pressed)
            {
                Deliver(pressed, PointerEventKind.Click, pointer);
            }
        }
    }

    private void Press(PointerInfo pointer)
    {
        var receiver = ReceiverAt(pointer);
        dragReceiver = NearestWith<IDragReceiver>(hit.Target?.Object);
        dragging = false;
        pressedAt = pointer.CanvasPosition;
        draggedTo = pointer.CanvasPosition;
        MoveOver(receiver, pointer);
        Pressed = receiver;
        Deliver(receiver, PointerEventKind.Down, pointer);
    }

    private void Release(PointerInfo pointer)
    {
        Drag(pointer);
        var over = ReceiverAt(pointer);
        var pressed = Pressed;
        Pressed = null;
        Deliver(pressed, PointerEventKind.Up, pointer);
        if (pressed is not null && over == pressed && !dragging)
        {
            Deliver(pressed, PointerEventKind.Click, pointer);
        }

        if (dragging)
        {
            dragging = false;
            DeliverDrag(dragReceiver, PointerEventKind.EndDrag, Travel(pointer, Vector2.Zero));
        }

        dragReceiver = null;
        MoveOver(null, pointer);
    }

    private void Drag(PointerInfo pointer)
    {
        if (dragReceiver is null)
        {
            return;
        }

        var at = pointer.CanvasPosition;
        if (!dragging)
        {
            if (Vector2.Distance(at, pressedAt) < DragThreshold)
            {
                return;
            }

            dragging = true;
            DeliverDrag(dragReceiver, PointerEventKind.BeginDrag, Travel(pointer, Vector2.Zero));
        }

        if (at != draggedTo)
        {
            var delta = at - draggedTo;
            draggedTo = at;
            DeliverDrag(dragReceiver, PointerEventKind.Drag, Travel(pointer, delta));
        }
    }

    private PointerDrag Travel(PointerInfo pointer, Vector2 delta) =>
        new(pointer.ScreenPosition, pointer.CanvasPosition, delta, pointer.CanvasPosition - pressedAt);

    private void DeliverDrag(SceneObject? obj, PointerEventKind kind, PointerDrag drag)
    {
        if (obj is null || !obj.IsAlive || !obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IDragReceiver r || !components[i].IsEnabled)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case PointerEventKind.BeginDrag:
                        r.DragBegan(drag);
                        break;
                    case PointerEventKind.Drag:
                        r.Dragged(drag);
                        break;
                    default:
                        r.DragEnded(drag);
                        break;
                }
            }
            catch (Exception ex)
            {
                world.ReportException(components[i], ex);
            }
        }
    }

    private void MoveOver(SceneObject? receiver, PointerInfo pointer)
    {
        if (receiver == Hovered)
        {
            return;
        }

        var left = Hovered;
        Hovered = receiver;
        Deliver(left, PointerEventKind.Exit, pointer);
        Deliver(receiver, PointerEventKind.Enter, pointer);
    }

    private void Deliver(SceneObject? obj, PointerEventKind kind, PointerInfo pointer)
    {
        if (obj is null || !obj.IsAlive || !obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsEnabled)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case PointerEventKind.Down when c is IPointerDownReceiver r:
                        r.PointerWentDown(pointer);
                        break;
                    case PointerEventKind.Up when c is IPointerUpReceiver r:
                        r.PointerWentUp(pointer);
                        break;
                    case PointerEventKind.Click when c is IPointerClickReceiver r:
                        r.PointerClicked(pointer);
                        break;
                    case PointerEventKind.Enter when c is IPointerEnterReceiver r:
                        r.PointerEntered(pointer);
                        break;
                    case PointerEventKind.Exit when c is IPointerExitReceiver r:
                        r.PointerExited(pointer);
                        break;
                }
            }
            catch (Exception ex)
            {
                world.ReportException(c, ex);
            }
        }
    }
}
