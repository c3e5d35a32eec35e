namespace RingShot.Engine.Interface;

/// <summary>
/// A component that takes pointer events on its own object. The pointer's target is the topmost pointer-target
/// widget under it; its events go to the nearest object, from the target up, with a receiver on it, and there to
/// every component that takes that kind of event.
/// </summary>
public interface IPointerReceiver
{
}
