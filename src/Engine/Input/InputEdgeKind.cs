/*
 * Tells input edges apart; check it before Key, which pointer edges leave at default, Space.
 */
namespace RingShot.Engine.Input;

public enum InputEdgeKind
{
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,
}
