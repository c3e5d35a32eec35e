/*
 * Asks raylib afresh at every read and stores nothing, so the values change only as raylib's own
 * state does, with its event poll.
 */
using System.Numerics;
using Raylib_cs;

namespace RingShot.Desktop.Input;

/// <summary>The window's mouse, keyboard and first gamepad as raylib reads them.</summary>
internal sealed class RaylibReadings : IDeviceReadings
{
    public Vector2 PointerPosition => Raylib.GetMousePosition();

    public bool ButtonDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public bool TakesPresses
    {
        get
        {
            // Focus and cursor alone do not settle it: the position must also lie inside, with the
            // far edges excluded, so at width 800 x may be 799 but not 800.
            var position = Raylib.GetMousePosition();
            return Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen()
                && position.X >= 0f && position.Y >= 0f
                && position.X < Raylib.GetScreenWidth() && position.Y < Raylib.GetScreenHeight();
        }
    }

    public float WheelMove => Raylib.GetMouseWheelMove();

    public bool KeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    /// <summary>
    /// Focus is tested here only; GamepadDown and GamepadAxis read the pad regardless.
    /// </summary>
    public bool GamepadReady => Raylib.IsGamepadAvailable(Pad) && Raylib.IsWindowFocused();

    public bool GamepadDown(GamepadButton button) => Raylib.IsGamepadButtonDown(Pad, button);

    public float GamepadAxis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Pad, axis);

    /// <summary>The first gamepad; the game plays with one.</summary>
    private const int Pad = 0;
}
