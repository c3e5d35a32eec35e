/*
 * Tags each PointerRelayEntry, so PointerRelay runs only the entries matching an event.
 */
namespace RingShot.Engine.Interface;

public enum PointerEventKind
{
    Down,
    Up,
    Click,
    Enter,
    Exit,
    BeginDrag,
    Drag,
    EndDrag,
}
