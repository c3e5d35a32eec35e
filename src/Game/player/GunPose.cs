using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Player;

/// <summary>Shows whether the gun can fire: the barrel dips while it cannot and comes level when it can.</summary>
public sealed class GunPose : Component
{
    public SceneObject? barrel;
    public float loweredDegrees = 18f;
    public float degreesPerSecond = 240f;
    private float pitch;

    /// <summary>Set every frame by the shooting; a fresh tank starts lowered until told otherwise.</summary>
    public bool Ready { get; set; }

    protected override void OnStart() => Show(Ready ? 0f : loweredDegrees);

    protected override void OnFrame()
    {
        // Level at once when ready, so the first shot leaves a level barrel; the dip is eased.
        Show(Ready ? 0f : MathX.MoveTowards(pitch, loweredDegrees, degreesPerSecond * Time.DeltaTime));
    }

    private void Show(float degrees)
    {
        pitch = degrees;
        if (barrel is not null)
        {
            barrel.LocalRotation = MathX.Euler(degrees, 0f, 0f);
        }
    }
}
