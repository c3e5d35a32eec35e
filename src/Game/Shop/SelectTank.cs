using RingShot.Engine.Core;
using RingShot.Player;
using RingShot.Save;

namespace RingShot.Shop;

/// <summary>
/// Puts a skin on the player's tank: the model is replaced by a clone of the skin's template, whose gun (with its
/// readiness pose) the shooting and whose animator the movement then use. At load it puts back the skin last
/// selected, when that skin is still owned and still in the list.
/// </summary>
public sealed class SelectTank : Singleton<SelectTank>
{
    private const float ModelHeight = -0.17f;

    public SceneObject? currentTank;
    public float scale;
    public List<Template>? tankPrefabs;

    /// <summary>The skin the tank wears: 0, the scene's own model, until <see cref="SetTank"/> puts on another.</summary>
    internal int CurrentIndex { get; private set; }

    public void SetTank(int _index)
    {
        if (currentTank is not null)
        {
            // Hidden at once, so the old model and the new one never show together in the frame before it goes.
            currentTank.SetActive(false);
            World.Destroy(currentTank);
        }

        currentTank = World.Clone(tankPrefabs![_index], Object);
        CurrentIndex = _index;
        currentTank.LocalScale = new System.Numerics.Vector3(scale, scale, scale);
        var p = currentTank.LocalPosition;
        currentTank.LocalPosition = new System.Numerics.Vector3(p.X, ModelHeight, p.Z);
        var turret = currentTank.GetComponent<TankTurret>()
            ?? throw new InvalidOperationException($"{Object.Path}: skin '{tankPrefabs[_index].Name}' has no TankTurret.");
        var shooting = Object.RequireComponent<ShootingPlayer>();
        shooting.tankTurret = turret;
        MovePlayer.Instance.animator = turret.animator;

        // The new gun shows the old one's readiness from its first frame, not a level barrel while the tower rises.
        if (currentTank.GetComponent<GunPose>() is { } pose)
        {
            pose.Ready = shooting.IsReady;
        }
    }

    /// <summary>What keeps the skins from serving <paramref name="_panels"/> shop panels, or null.</summary>
    internal string? FindFault(int _panels)
    {
        if (tankPrefabs is null || tankPrefabs.Count < _panels)
        {
            return $"{tankPrefabs?.Count ?? 0} skin templates for {_panels} panels";
        }

        for (var i = 0; i < _panels; i++)
        {
            if (tankPrefabs[i] is not { } template || template.Prototype.GetComponent<TankTurret>() is null)
            {
                return $"skin template {i} has no TankTurret";
            }
        }

        return null;
    }

    protected override void OnStart()
    {
        if (!SaveManager.HasKey("CurrentSkin"))
        {
            return;
        }

        var index = SaveManager.GetKey("CurrentSkin", 0);
        var usable = tankPrefabs is not null
            && index > 0
            && index < tankPrefabs.Count
            && SaveManager.HasKey(BlockContent.KeyOf(index))
            && tankPrefabs[index].Prototype.GetComponent<TankTurret>() is not null;
        if (usable)
        {
            SetTank(index);
        }
    }
}
