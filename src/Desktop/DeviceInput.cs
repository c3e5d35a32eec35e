using System.Numerics;
using Raylib_cs;
using RingShot.Desktop.Ads;
using RingShot.Desktop.Input;
using RingShot.Engine.Input;

namespace RingShot.Desktop;

/// <summary>
/// Reads the window's mouse, keys and first gamepad into edges, in order, each time the host samples it, and hands
/// them to the world's input before a frame runs. The gamepad's buttons reach the world as keys of their own (south,
/// east, start, the d-pad), its right trigger as a key down past half way and up again under a quarter; they are read
/// only while the window has the focus, and a pad that goes away, or a window that loses the focus, lifts them. Raylib keeps only the state of the latest event poll, so the left button's
/// presses and releases come from a source that keeps every one of them (<see cref="IButtonEdgeSource"/>) when
/// there is one; without it a click shorter than a frame is seen only when the host samples between polls.
/// </summary>
internal sealed class DeviceInput : IDisposable
{
    private static readonly (KeyboardKey Device, Key Engine)[] Keys =
    [
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
    ];

    private static readonly (GamepadButton Device, Key Engine)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, Key.GamepadSouth),
        (GamepadButton.RightFaceRight, Key.GamepadEast),
        (GamepadButton.MiddleRight, Key.GamepadStart),
        (GamepadButton.LeftFaceUp, Key.GamepadUp),
        (GamepadButton.LeftFaceDown, Key.GamepadDown),
        (GamepadButton.LeftFaceLeft, Key.GamepadLeft),
        (GamepadButton.LeftFaceRight, Key.GamepadRight),
    ];

    /// <summary>The right trigger's travel past which it counts as down, and under which it counts as up again.</summary>
    private const float TriggerDown = 0.5f;
    private const float TriggerUp = 0.25f;

    private readonly bool[] keysDown = new bool[Keys.Length];
    private readonly bool[] padDown = new bool[PadButtons.Length];
    private bool triggerDown;
    private readonly List<InputEdge> edges = new(32);
    private readonly IDeviceReadings device;
    private readonly IButtonEdgeSource? buttons;
    private Vector2 position;
    private bool buttonDown;
    private float wheel;
    private bool fullscreenKeyDown;
    private bool fullscreenAsked;

    /// <param name="device">The window's mouse and keys.</param>
    /// <param name="buttons">Every edge of the left button, or null to read the button's state from <paramref name="device"/>; owned from now on.</param>
    public DeviceInput(IDeviceReadings device, IButtonEdgeSource? buttons)
    {
        this.device = device;
        this.buttons = buttons;
    }

    /// <summary>
    /// Compares the device with the last sample and records what changed; call once after each event poll (the wheel
    /// is raylib's turn since that poll, so a second sample of the same poll would count it twice).
    /// </summary>
    public void Sample()
    {
        position = device.PointerPosition;
        wheel += device.WheelMove;
        if (buttons is null)
        {
            Button(device.ButtonDown);
        }
        else
        {
            TakeButtonEdges(buttons);
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            var keyDown = device.KeyDown(Keys[i].Device);
            if (keyDown != keysDown[i])
            {
                keysDown[i] = keyDown;
                edges.Add(new InputEdge(keyDown ? InputEdgeKind.KeyDown : InputEdgeKind.KeyUp, position, Keys[i].Engine));
            }
        }

        SamplePad();
        var fullscreenKey = device.KeyDown(KeyboardKey.F11);
        fullscreenAsked |= fullscreenKey && !fullscreenKeyDown;
        fullscreenKeyDown = fullscreenKey;
    }

    /// <summary>Whether F11 went down since the last call.</summary>
    public bool TakeFullscreenRequest()
    {
        var asked = fullscreenAsked;
        fullscreenAsked = false;
        return asked;
    }

    /// <summary>Hands the pointer presses recorded since the last call to the advert on screen and drops every edge and the wheel turn: the world gets none.</summary>
    public void DivertPresses(DemoAdNetwork advert, Vector2 window)
    {
        foreach (var edge in edges)
        {
            if (edge.Kind == InputEdgeKind.PointerDown)
            {
                advert.Press(edge.Position, window);
            }
        }

        edges.Clear();
        wheel = 0f;
    }

    /// <summary>Drops the edges and the wheel turn recorded since the last call.</summary>
    public void Discard()
    {
        edges.Clear();
        wheel = 0f;
    }

    /// <summary>Gives the edges recorded since the last call to the world's input, oldest first.</summary>
    public void Flush(InputState input)
    {
        foreach (var edge in edges)
        {
            switch (edge.Kind)
            {
                case InputEdgeKind.PointerDown:
                    input.PressPointer(edge.Position);
                    break;
                case InputEdgeKind.PointerUp:
                    input.MovePointer(edge.Position);
                    input.ReleasePointer();
                    break;
                case InputEdgeKind.KeyDown:
                    input.PressKey(edge.Key);
                    break;
                case InputEdgeKind.KeyUp:
                    input.ReleaseKey(edge.Key);
                    break;
            }
        }

        edges.Clear();
        input.MovePointer(position);
        if (wheel != 0f)
        {
            input.TurnWheel(wheel);
            wheel = 0f;
        }
    }

    public void Dispose() => buttons?.Dispose();

    private void SamplePad()
    {
        var ready = device.GamepadReady;
        for (var i = 0; i < PadButtons.Length; i++)
        {
            PadKey(ref padDown[i], ready && device.GamepadDown(PadButtons[i].Device), PadButtons[i].Engine);
        }

        var travel = ready ? device.GamepadAxis(GamepadAxis.RightTrigger) : -1f;
        var trigger = ready && (device.GamepadDown(GamepadButton.RightTrigger2) || travel > TriggerDown || (triggerDown && travel >= TriggerUp));
        PadKey(ref triggerDown, trigger, Key.GamepadTrigger);
    }

    private void PadKey(ref bool wasDown, bool down, Key key)
    {
        if (down != wasDown)
        {
            wasDown = down;
            edges.Add(new InputEdge(down ? InputEdgeKind.KeyDown : InputEdgeKind.KeyUp, position, key));
        }
    }

    /// <summary>
    /// Takes the source's edges in order. The source hears clicks anywhere on the screen: a press counts only where
    /// the window takes it, a release whenever its press counted (wherever the pointer is by then).
    /// </summary>
    private void TakeButtonEdges(IButtonEdgeSource source)
    {
        while (source.TryTake(out var down))
        {
            if (!down || device.TakesPresses)
            {
                Button(down);
            }
        }
    }

    /// <summary>Records the button's edge if it changes what the world was told; a press while down or a release while up is dropped.</summary>
    private void Button(bool down)
    {
        if (down != buttonDown)
        {
            buttonDown = down;
            edges.Add(new InputEdge(down ? InputEdgeKind.PointerDown : InputEdgeKind.PointerUp, position));
        }
    }
}
