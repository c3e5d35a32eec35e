namespace RingShot.Engine.Input;

public enum Key
{
    Space,
    Escape,
    Enter,
    F12,
    Up,
    Left,
    Right,
}
