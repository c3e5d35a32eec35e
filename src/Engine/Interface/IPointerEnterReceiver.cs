namespace RingShot.Engine.Interface;

/// <summary>Told when a held pointer comes over the object: as it goes down there, or as it slides onto it.</summary>
public interface IPointerEnterReceiver : IPointerReceiver
{
    void PointerEntered(PointerInfo pointer);
}
