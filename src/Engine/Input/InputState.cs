using System.Numerics;

namespace RingShot.Engine.Input;

/// <summary>
/// Input of the current frame, filled by the device (or the headless host) before the frame runs.
/// Positions are window pixels from the top-left corner. Every press and release is kept as an edge, in the order it
/// happened, so a press and release inside one frame (or several of them) still reach the interface one by one.
/// </summary>
public sealed class InputState
{
    private static readonly Vector2 Outside = new(-1f, -1f);

    private readonly HashSet<Key> pressedThisFrame = [];
    private readonly HashSet<Key> held = [];
    private readonly List<InputEdge> edges = new(16);

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether the pointer is down after all of this frame's edges.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>This frame's presses and releases of the pointer and the keys, oldest first.</summary>
    public IReadOnlyList<InputEdge> Edges => edges;

    /// <summary>Wheel notches turned this frame: positive away from the player (up), negative toward.</summary>
    public float Wheel { get; private set; }

    public void TurnWheel(float notches) => Wheel += notches;

    public void MovePointer(Vector2 position) => PointerPosition = position;

    /// <summary>Puts the pointer down at a point; ignored while it is already down.</summary>
    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld)
        {
            PointerHeld = true;
            edges.Add(new InputEdge(InputEdgeKind.PointerDown, position));
        }
    }

    /// <summary>Lifts the pointer where it is; ignored while it is up.</summary>
    public void ReleasePointer()
    {
        if (PointerHeld)
        {
            PointerHeld = false;
            edges.Add(new InputEdge(InputEdgeKind.PointerUp, PointerPosition));
        }
    }

    /// <summary>Lifts a held pointer off every widget: it is put outside the window first, so its release clicks nothing.</summary>
    public void LiftPointer()
    {
        if (PointerHeld)
        {
            MovePointer(Outside);
            ReleasePointer();
        }
    }

    /// <summary>Puts a key down; it stays down until <see cref="ReleaseKey"/>.</summary>
    public void PressKey(Key key)
    {
        pressedThisFrame.Add(key);
        if (held.Add(key))
        {
            edges.Add(new InputEdge(InputEdgeKind.KeyDown, PointerPosition, key));
        }
    }

    public void ReleaseKey(Key key)
    {
        if (held.Remove(key))
        {
            edges.Add(new InputEdge(InputEdgeKind.KeyUp, PointerPosition, key));
        }
    }

    /// <summary>Whether the key is down now (it went down and has not come up since).</summary>
    public bool KeyHeld(Key key) => held.Contains(key);

    /// <summary>
    /// Holds the pointer (at <paramref name="position"/>) and the keys as given, without an edge: a world that takes over
    /// a run already under way (a replay of it) starts with what that run held, so their releases come as they came there.
    /// </summary>
    public void Carry(Vector2 position, bool pointerHeld, IEnumerable<Key> heldKeys)
    {
        PointerPosition = position;
        PointerHeld = pointerHeld;
        held.Clear();
        held.UnionWith(heldKeys);
    }

    /// <summary>Whether any key went down, or was reported down again, this frame.</summary>
    public bool AnyKeyDown => pressedThisFrame.Count > 0;

    /// <summary>Whether the key went down this frame.</summary>
    public bool KeyDown(Key key) => pressedThisFrame.Contains(key);

    /// <summary>Takes a key press of this frame away from the per-frame calls: something earlier in the frame answered it.</summary>
    internal void Consume(Key key) => pressedThisFrame.Remove(key);

    internal void EndFrame()
    {
        edges.Clear();
        Wheel = 0f;
        if (pressedThisFrame.Count > 0)
        {
            pressedThisFrame.Clear();
        }
    }
}
