/*
 * Names the lifecycle calls that Component.Dispatch turns into its overridable methods.
 */
namespace RingShot.Engine.Core;

internal enum CallKind
{
    Created,
    Enabled,
    Disabled,
    Start,
    Frame,
    PhysicsStep,
    InterfaceDraw,
    Destroyed,
}
