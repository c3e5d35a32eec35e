using System.Numerics;
using Raylib_cs;

namespace RingShot.Desktop.Input;

/// <summary>What the window's mouse, keyboard and first gamepad read after the latest event poll.</summary>
internal interface IDeviceReadings
{
    /// <summary>The pointer's window position, kept where it last was while the pointer is outside.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>Whether the left button reads down; a press and release between two polls read up.</summary>
    bool ButtonDown { get; }

    /// <summary>Whether the window has the keyboard focus and the pointer is over it, so a press there is meant for it.</summary>
    bool TakesPresses { get; }

    /// <summary>Wheel notches turned in the latest event poll.</summary>
    float WheelMove { get; }

    bool KeyDown(KeyboardKey key);

    /// <summary>Whether a gamepad is connected and the window has the focus, so its presses are meant for the game.</summary>
    bool GamepadReady { get; }

    bool GamepadDown(GamepadButton button);

    /// <summary>An axis of the gamepad, -1 to 1; a trigger reads -1 (or 0 on some pads) at rest and 1 pressed fully.</summary>
    float GamepadAxis(GamepadAxis axis);
}
