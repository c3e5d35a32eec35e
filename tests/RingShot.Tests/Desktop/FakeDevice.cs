/*
 * Stands in for the real input devices: a test sets the properties, and the query methods answer
 * from them, so a reading holds until the test changes it.
 */
using System.Numerics;
using Raylib_cs;
using RingShot.Desktop.Input;

namespace RingShot.Tests.Desktop;

/// <summary>A mouse, keyboard and gamepad whose readings a test sets between samples.</summary>
internal sealed class FakeDevice : IDeviceReadings
{
    public HashSet<KeyboardKey> Held { get; } = [];

    public Vector2 PointerPosition { get; set; } = new(270f, 600f);

    public bool ButtonDown { get; set; }

    public bool TakesPresses { get; set; } = true;

    public float WheelMove { get; set; }

    public bool KeyDown(KeyboardKey key) => Held.Contains(key);

    public HashSet<GamepadButton> PadHeld { get; } = [];

    /// <summary>
    /// Starts at -1, the trigger's rest position; 0 would already be half pulled.
    /// </summary>
    public float Trigger { get; set; } = -1f;

    public bool GamepadReady { get; set; }

    public bool GamepadDown(GamepadButton button) => PadHeld.Contains(button);

    public float GamepadAxis(GamepadAxis axis) => axis == Raylib_cs.GamepadAxis.RightTrigger ? Trigger : 0f;
}
