using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;

namespace RingShot.Player;

/// <summary>Shows whether the gun can fire: while it cannot, the barrels dip and show <see cref="WaitingMaterial"/>.</summary>
public sealed class GunPose : Component
{
    /// <summary>The pivot every barrel of the model hangs from.</summary>
    public SceneObject? Barrel;
    public Renderer[] BarrelLooks = [];
    public Material? WaitingMaterial;
    public float LoweredDegrees = 8f;
    public float DegreesPerSecond = 120f;
    private Material?[] readyMaterials = [];
    private float pitch;
    private bool shownReady;

    /// <summary>Set every frame by the shooting; a model shown anywhere else (a shop preview) stays ready.</summary>
    public bool Ready { get; set; } = true;

    protected override void OnStart()
    {
        readyMaterials = new Material?[BarrelLooks.Length];
        for (var i = 0; i < BarrelLooks.Length; i++)
        {
            readyMaterials[i] = BarrelLooks[i].Material;
        }

        Show(Ready ? 0f : LoweredDegrees);
    }

    // Level at once when ready, so the first shot leaves a level barrel; the dip is eased. A pose that has not
    // changed is left alone: moving the pivot every frame would mark the model's pose stale every frame.
    protected override void OnFrame()
    {
        var degrees = Ready ? 0f : MathX.MoveTowards(pitch, LoweredDegrees, DegreesPerSecond * Time.DeltaTime);
        if (degrees != pitch || Ready != shownReady)
        {
            Show(degrees);
        }
    }

    private void Show(float degrees)
    {
        pitch = degrees;
        shownReady = Ready;
        if (Barrel is not null)
        {
            Barrel.LocalRotation = MathX.Euler(degrees, 0f, 0f);
        }

        for (var i = 0; i < BarrelLooks.Length; i++)
        {
            BarrelLooks[i].Material = Ready ? readyMaterials[i] : WaitingMaterial;
        }
    }
}
