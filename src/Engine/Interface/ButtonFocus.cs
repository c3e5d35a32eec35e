using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Input;

namespace RingShot.Engine.Interface;

/// <summary>
/// The gamepad's focus: one button of the top open <see cref="Modal"/> panel or, with none open, of the topmost
/// <see cref="FocusArea"/> (its scope). The d-pad moves it to the nearest button in that direction (within 63
/// degrees of it, so a button far to one side is not a step "up"); the south button presses it as the pointer would,
/// down with the button and up and click with its release. With no scope the pad's keys go to the widgets that bind
/// them (the play area). The focus shows (<see cref="Shown"/>) once the pad asks for it: the first press of the d-pad
/// or the south button in a scope only shows where it is, and a panel that opens by itself (a loss, a prompt) shows it
/// only after such a press, so a press meant for the play area presses nothing there. A panel opened by the pad (its
/// start or east button, or a button it pressed) shows it at once. A pointer press hides it.
/// </summary>
public sealed class ButtonFocus
{
    /// <summary>Frames after a pad press within which a newly opened scope counts as opened by the pad.</summary>
    private const int OpenedByPad = 2;

    private readonly World world;
    private readonly PointerRouter router;
    private readonly List<FocusArea> areas = [];
    private readonly List<Button> candidates = [];
    private SceneObject? scope;
    private Button? pressed;
    private long padPressedFrame = long.MinValue / 2;

    internal ButtonFocus(World world, PointerRouter router)
    {
        this.world = world;
        this.router = router;
    }

    /// <summary>The focused button, or null: no scope, or nothing in it the focus can rest on.</summary>
    public Button? Current { get; private set; }

    /// <summary>Whether the focus is shown: the pad has asked for it since the scope opened or the pointer was last pressed.</summary>
    public bool Shown { get; private set; }

    /// <summary>The object whose buttons the focus moves among, or null.</summary>
    public SceneObject? Scope => scope;

    internal void Add(FocusArea area) => areas.Add(area);

    internal void Remove(FocusArea area) => areas.Remove(area);

    /// <summary>Follows a change of the open panels, and keeps a shown focus on a button that can be pressed.</summary>
    internal void Refresh()
    {
        var now = router.Modals.Top?.Object ?? TopArea();
        if (now != scope)
        {
            scope = now;
            Current = null;
            Shown = now is not null && world.Time.FrameCount - padPressedFrame <= OpenedByPad;
        }

        if (scope is not null && Shown && !Reachable(Current))
        {
            Current = First(scope);
        }
    }

    /// <summary>A pad button that may open or close a panel (start, east) went down.</summary>
    internal void PadPressed() => padPressedFrame = world.Time.FrameCount;

    internal void PointerPressed() => Shown = false;

    /// <summary>A key went down; true when the focus took it, so it presses no widget bound to it.</summary>
    internal bool KeyDown(Key key)
    {
        var direction = key switch
        {
            Key.GamepadUp => -Vector2.UnitY,
            Key.GamepadDown => Vector2.UnitY,
            Key.GamepadLeft => -Vector2.UnitX,
            Key.GamepadRight => Vector2.UnitX,
            _ => Vector2.Zero,
        };
        if (scope is null || (key != Key.GamepadSouth && direction == Vector2.Zero))
        {
            return false;
        }

        if (!Shown)
        {
            Shown = true;
            Current = Reachable(Current) ? Current : First(scope);
            return true;
        }

        if (direction != Vector2.Zero)
        {
            Current = Nearest(direction) ?? Current;
        }
        else if (Current is { } button && pressed is null)
        {
            pressed = button;
            PadPressed();
            router.PressFromKey(button);
        }

        return true;
    }

    /// <summary>A key went up; true when it lifts the button the south button pressed.</summary>
    internal bool KeyUp(Key key)
    {
        if (key != Key.GamepadSouth || pressed is not { } button)
        {
            return false;
        }

        pressed = null;
        PadPressed();
        router.ReleaseFromKey(button, clicks: Reachable(button));
        return true;
    }

    /// <summary>
    /// Whether the focus can rest on the button: switched on, in the scope, and the pointer's target at its centre. One
    /// that stops taking clicks keeps the focus (its press may still tell why, as the shop's Buy does), but the d-pad
    /// moves only to buttons that take them.
    /// </summary>
    private bool Reachable(Button? button) =>
        button is { IsAlive: true, IsEnabled: true }
        && button.Object.ActiveInHierarchy
        && scope is { } within && within.IsSelfOrParentOf(button.Object)
        && button.Object.GetComponent<Rect>() is { } rect
        && router.ReceiverAt(rect.ScreenCenter) == button.Object;

    private Button? First(SceneObject within)
    {
        var named = within.GetComponent<Modal>()?.FirstFocus ?? within.GetComponent<FocusArea>()?.First;
        if (Reachable(named))
        {
            return named;
        }

        Collect(within);
        return candidates.Count > 0 ? candidates[0] : null;
    }

    /// <summary>The nearest button taking clicks whose centre lies within 63 degrees of <paramref name="direction"/> (window pixels, y down).</summary>
    private Button? Nearest(Vector2 direction)
    {
        if (scope is null || Current?.Object.GetComponent<Rect>() is not { } from)
        {
            return null;
        }

        Collect(scope);
        var origin = from.ScreenCenter;
        Button? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candidate in candidates)
        {
            var offset = candidate.Object.RequireComponent<Rect>().ScreenCenter - origin;
            var along = Vector2.Dot(offset, direction);
            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var distance = offset.Length();
            if (candidate != Current && along > 0f && across <= 2f * along && distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>The buttons on and below the object that the focus can rest on and that take clicks, in drawing order.</summary>
    private void Collect(SceneObject within)
    {
        candidates.Clear();
        Gather(within);
    }

    private void Gather(SceneObject obj)
    {
        if (obj.GetComponent<Button>() is { IsInteractable: true } button && Reachable(button))
        {
            candidates.Add(button);
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.ActiveSelf)
            {
                Gather(child);
            }
        }
    }

    /// <summary>The enabled focus area drawn over the others, or null.</summary>
    private SceneObject? TopArea()
    {
        SceneObject? top = null;
        var canvases = world.Interface.Tree.Canvases;
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i].Object;
            if (DrawOrder.IsShown(area, canvases) && (top is null || DrawOrder.IsOver(area, top, canvases)))
            {
                top = area;
            }
        }

        return top;
    }
}
