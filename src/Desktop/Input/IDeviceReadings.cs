using System.Numerics;
using Raylib_cs;

namespace RingShot.Desktop.Input;

/// <summary>What the window's mouse and keyboard read after the latest event poll.</summary>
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
}
