namespace RingShot.Engine.Interface;

public enum ButtonState
{
    Normal,

    /// <summary>The pointer is over the button and not pressing it.</summary>
    Highlighted,

    /// <summary>Pressed, with the pointer still over it.</summary>
    Pressed,

    /// <summary>Not interactable, itself or through a widget group above it.</summary>
    Disabled,
}
