namespace RingShot.Engine.Interface;

/// <summary>Told when a held pointer leaves the object: as it slides off, or as it is lifted (after up and click).</summary>
public interface IPointerExitReceiver : IPointerReceiver
{
    void PointerExited(PointerInfo pointer);
}
