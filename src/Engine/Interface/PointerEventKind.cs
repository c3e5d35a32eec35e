namespace RingShot.Engine.Interface;

public enum PointerEventKind
{
    Down,
    Up,
    Click,
    Enter,
    Exit,
}
