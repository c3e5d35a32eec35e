using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;

namespace RingShot.Player;

/// <summary>Shows whether the gun can fire: while it cannot, the barrels dip and show <see cref="waitingMaterial"/>.</summary>
public sealed class GunPose : Component
{
    /// <summary>The pivot every barrel of the model hangs from.</summary>
    public SceneObject? barrel;
    public Renderer[] barrelLooks = [];
    public Material? waitingMaterial;
    public float loweredDegrees = 8f;
    public float degreesPerSecond = 120f;
    private Material?[] readyMaterials = [];
    private float pitch;
    private bool shownReady;

    /// <summary>Set every frame by the shooting; a model shown anywhere else (a shop preview) stays ready.</summary>
    public bool Ready { get; set; } = true;

    protected override void OnStart()
    {
        readyMaterials = new Material?[barrelLooks.Length];
        for (var i = 0; i < barrelLooks.Length; i++)
        {
            readyMaterials[i] = barrelLooks[i].Material;
        }

        Show(Ready ? 0f : loweredDegrees);
    }

    // Level at once when ready, so the first shot leaves a level barrel; the dip is eased. A pose that has not
    // changed is left alone: moving the pivot every frame would mark the model's placement stale every frame.
    protected override void OnFrame()
    {
        var degrees = Ready ? 0f : MathX.MoveTowards(pitch, loweredDegrees, degreesPerSecond * Time.DeltaTime);
        if (degrees != pitch || Ready != shownReady)
        {
            Show(degrees);
        }
    }

    private void Show(float degrees)
    {
        pitch = degrees;
        shownReady = Ready;
        if (barrel is not null)
        {
            barrel.LocalRotation = MathX.Euler(degrees, 0f, 0f);
        }

        for (var i = 0; i < barrelLooks.Length; i++)
        {
            barrelLooks[i].Material = Ready ? readyMaterials[i] : waitingMaterial;
        }
    }
}
