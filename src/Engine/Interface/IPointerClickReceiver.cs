namespace RingShot.Engine.Interface;

/// <summary>Told when the pointer that went down on the object goes up over it again, after the up event.</summary>
public interface IPointerClickReceiver : IPointerReceiver
{
    void PointerClicked(PointerInfo pointer);
}
