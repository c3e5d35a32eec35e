namespace RingShot.Engine.Core;

/// <summary>Carries out a scene load, at the end of a frame or at start-up, as written on <see cref="Component"/>.</summary>
internal sealed class SceneLoader
{
    /// <summary>Frames from a load to the collection of the old scene: past the first drawing of the new one.</summary>
    internal const int CollectionDelay = 60;

    private readonly World world;
    private readonly Lifecycle lifecycle;
    private int framesToCollection;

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

        // The old scene has just become garbage. Steady play allocates too little to start a collection for hours,
        // so without one every page ever allocated stays resident; it comes a second later, not in this frame.
        if (world.CollectsAfterLoad)
        {
            framesToCollection = CollectionDelay;
        }
    }

    /// <summary>Whether the collection after a load is still to come.</summary>
    internal bool CollectionDue => framesToCollection > 0;

    /// <summary>
    /// Called at the end of every frame: the collection after a load, once its delay has passed. It runs in the
    /// background (where the runtime's collector can), so play goes on while it marks.
    /// </summary>
    public void CollectWhenDue()
    {
        if (framesToCollection > 0 && --framesToCollection == 0)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }
}
