using Raylib_cs;
using RingShot.Engine.Input;

namespace RingShot.Desktop;

/// <summary>Copies the window's mouse and keys into the world's input before a frame runs.</summary>
internal static class DeviceInput
{
    private static readonly (KeyboardKey Device, Key Engine)[] Keys =
    [
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
    ];

    /// <summary>Pointer positions are window pixels from the top-left corner.</summary>
    public static void Read(InputState input)
    {
        var position = Raylib.GetMousePosition();
        input.MovePointer(position);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PressPointer(position);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.ReleasePointer();
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.TurnWheel(wheel);
        }

        // From raylib's queue of presses, not its key state: a key tapped down and up between two polls is still a press.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            foreach (var (device, engine) in Keys)
            {
                if ((int)device == pressed)
                {
                    input.PressKey(engine);
                }
            }
        }
    }
}
