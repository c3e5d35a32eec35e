namespace RingShot.Engine.Core;

/// <summary>Carries out a scene load, at the end of a frame or at start-up, as written on <see cref="Component"/>.</summary>
internal sealed class SceneLoader
{
    private readonly World world;
    private readonly Lifecycle lifecycle;

    public SceneLoader(World world, Lifecycle lifecycle)
    {
        this.world = world;
        this.lifecycle = lifecycle;
    }

    public void Load(string name)
    {
        var scenes = world.Scenes;
        scenes.Pending = null;
        lifecycle.ClearScene();
        var built = scenes.Build(world, name);
        scenes.ActiveName = name;
        lifecycle.PlaceScene(built);
        scenes.RaiseLoaded(name);
        lifecycle.RunPendingStarts();

        // The old scene has just become garbage. Steady play allocates too little to start a collection for
        // hours, so without one here every page ever allocated stays resident.
        if (world.CollectsAfterLoad)
        {
            GC.Collect();
        }
    }
}
