namespace RingShot.Engine.Interface;

/// <summary>Told when the pointer that went down on the object goes up, wherever it is then.</summary>
public interface IPointerUpReceiver : IPointerReceiver
{
    void PointerWentUp(PointerInfo pointer);
}
