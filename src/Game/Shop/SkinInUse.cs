using RingShot.Engine.Core;

namespace RingShot.Shop;

/// <summary>Hangs the "in use" mark on the carousel panel of the skin the player's tank wears.</summary>
public sealed class SkinInUse : Component
{
    public SnapScrolling? Carousel;
    public SceneObject? Mark;
    private SelectTank? skins;
    private int markedAt = -1;

    protected override void OnFrame()
    {
        if (Carousel is not { IsWorking: true } snap || Mark is null)
        {
            return;
        }

        if (skins is not { IsAlive: true })
        {
            skins = World.FindFirst<SelectTank>();
        }

        var inUse = skins?.CurrentIndex ?? 0;
        if (inUse == markedAt || inUse >= snap.PanelCount)
        {
            return;
        }

        markedAt = inUse;
        Mark.SetParent(snap.Panels[inUse], keepWorldPose: false);
        Mark.SetActive(true);
    }
}
