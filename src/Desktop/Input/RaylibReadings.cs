using System.Numerics;
using Raylib_cs;

namespace RingShot.Desktop.Input;

/// <summary>The window's mouse and keyboard as raylib reads them.</summary>
internal sealed class RaylibReadings : IDeviceReadings
{
    public Vector2 PointerPosition => Raylib.GetMousePosition();

    public bool ButtonDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public bool TakesPresses
    {
        get
        {
            var position = Raylib.GetMousePosition();
            return Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen()
                && position.X >= 0f && position.Y >= 0f
                && position.X < Raylib.GetScreenWidth() && position.Y < Raylib.GetScreenHeight();
        }
    }

    public float WheelMove => Raylib.GetMouseWheelMove();

    public bool KeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
}
