namespace RingShot.Engine.Interface;

/// <summary>Told when the pointer goes down on the object, in the frame's input step.</summary>
public interface IPointerDownReceiver : IPointerReceiver
{
    void PointerWentDown(PointerInfo pointer);
}
