namespace RingShot.Engine.Input;

/// <summary>The keys the game reads, and a gamepad's buttons, which reach it as keys of their own.</summary>
public enum Key
{
    Space,
    Escape,
    Enter,
    F12,
    Up,
    Left,
    Right,

    /// <summary>The gamepad's lower face button (A on most pads, cross on others).</summary>
    GamepadSouth,

    /// <summary>The gamepad's right face button (B, circle).</summary>
    GamepadEast,

    /// <summary>The gamepad's start (menu, options) button.</summary>
    GamepadStart,

    /// <summary>The gamepad's right trigger, pressed past half way.</summary>
    GamepadTrigger,

    GamepadUp,
    GamepadDown,
    GamepadLeft,
    GamepadRight,
}
