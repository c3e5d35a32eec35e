using RingShot.Engine.Core;
using RingShot.Engine.Rendering;
using RingShot.Engine.Routines;
using RingShot.GameFlow;
using RingShot.Save;

namespace RingShot.Towers;

/// <summary>
/// A segment of a ring: fresh, hit (green) or flashing red after a repeat hit; with motion reduced it shows red
/// without flashing.
/// </summary>
public sealed class SigmentController : Component
{
    private static readonly Wait Flash = Wait.GameSeconds(0.2f);
    public Material? defaultMaterial;
    private Material? normalMaterial;
    private Material? targetMaterial;
    private Renderer? meshRenderer;
    private Routine? enumerator;

    protected override void OnStart()
    {
        meshRenderer = Object.RequireComponent<Renderer>();
        meshRenderer.Material = defaultMaterial;
    }

    public void SetMaterial(Material _material)
    {
        if (enumerator is not null)
        {
            StopRoutine(enumerator);
        }

        normalMaterial = _material;
        meshRenderer!.Material = _material;
    }

    public void SetRedMaterial(Material _material)
    {
        targetMaterial = _material;
        GameController.Instance.sigmentController = this;

        // A second repeat hit must not leave an earlier flashing running where SetNormal cannot stop it.
        if (enumerator is not null)
        {
            StopRoutine(enumerator);
        }

        if (MotionSetting.IsReduced)
        {
            enumerator = null;
            meshRenderer!.Material = targetMaterial;
            return;
        }

        enumerator = StartRoutine(SwitchMaterial());
    }

    public void SetNormal()
    {
        if (enumerator is not null)
        {
            StopRoutine(enumerator);
        }

        meshRenderer!.Material = normalMaterial;
    }

    private IEnumerator<IWait?> SwitchMaterial()
    {
        while (true)
        {
            meshRenderer!.Material = targetMaterial;
            yield return Flash;
            meshRenderer.Material = normalMaterial;
            yield return Flash;
        }
    }
}
