using System.Numerics;

namespace RingShot.Engine.Input;

/// <summary>
/// Input of the current frame, filled by the device (or the headless host) before the frame runs.
/// Positions are window pixels from the top-left corner.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> pressedThisFrame = [];

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down during this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer went up during this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Wheel notches turned this frame: positive away from the player (up), negative toward.</summary>
    public float Wheel { get; private set; }

    public void TurnWheel(float notches) => Wheel += notches;

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld)
        {
            PointerHeld = true;
            PointerPressed = true;
        }
    }

    public void ReleasePointer()
    {
        if (PointerHeld)
        {
            PointerHeld = false;
            PointerReleased = true;
        }
    }

    public void PressKey(Key key) => pressedThisFrame.Add(key);

    /// <summary>Whether the key went down this frame.</summary>
    public bool KeyDown(Key key) => pressedThisFrame.Contains(key);

    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0f;
        if (pressedThisFrame.Count > 0)
        {
            pressedThisFrame.Clear();
        }
    }
}
