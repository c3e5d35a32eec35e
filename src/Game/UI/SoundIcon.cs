using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.UI;

/// <summary>Shows the speaker on its image while the sound plays and the crossed-out speaker while it is muted or at volume 0.</summary>
public sealed class SoundIcon : Component
{
    public Sprite? On;
    public Sprite? Off;
    private Image? image;

    protected override void OnStart() => image = Object.GetComponent<Image>();

    protected override void OnFrame()
    {
        if (image is null)
        {
            return;
        }

        var wanted = World.Services.Sound.Audible ? On : Off;
        if (!ReferenceEquals(image.Sprite, wanted))
        {
            image.Sprite = wanted;
        }
    }
}
