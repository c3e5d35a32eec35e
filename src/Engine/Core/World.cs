using System.Numerics;
using RingShot.Engine.Input;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Physics;
using RingShot.Engine.Rendering;
using RingShot.Engine.Routines;
using RingShot.Engine.Services;
using RingShot.Engine.Timing;

namespace RingShot.Engine.Core;

/// <summary>
/// One application run: the loaded objects, time, random numbers, routines, scenes, input and subsystems. It runs
/// the frame (<see cref="Frame"/>) in the order written on <see cref="Component"/>, and holds the owners of the
/// other jobs: the objects' lifecycle, scene loading, finding.
/// </summary>
public sealed class World
{
    /// <summary>The runtime switch that, set to false, leaves out the collection after a scene load.</summary>
    public const string CollectAfterLoadSwitch = "RingShot.Engine.CollectAfterSceneLoad";

    [ThreadStatic]
    private static World? current;

    private readonly Lifecycle lifecycle;
    private readonly SceneLoader loader;
    private readonly ObjectFinder finder;
    private readonly List<WorldSystem> systems = [];
    private double physicsAccumulator;

    public World(int seed, Log? log = null)
    {
        Log = log ?? new Log();
        lifecycle = new Lifecycle(this);
        loader = new SceneLoader(this, lifecycle);
        finder = new ObjectFinder(lifecycle.Roots);
        Services = new AppServices(this);
        Random = new Rng(seed);
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsSystem(this);
        AddSystem(Physics);
        Interface = new InterfaceSystem(this);
        AddSystem(Interface);
        MakeCurrent();
    }

    /// <summary>
    /// The world whose frame is running or that was made current last on this thread. The game's static
    /// accessors (scene singletons) find their objects through it; worlds on other threads do not see it.
    /// </summary>
    public static World? Current => current;

    public GameClock Time { get; } = new();

    public Rng Random { get; }

    public Log Log { get; }

    public RoutineScheduler Routines { get; }

    public SceneRegistry Scenes { get; } = new();

    public InputState Input { get; } = new();

    /// <summary>A scripted finger, asked for input at the start of every frame; null leaves input to the device.</summary>
    public IInputFeeder? InputFeeder { get; set; }

    /// <summary>Colliders, bodies, contacts and ray queries.</summary>
    public PhysicsSystem Physics { get; }

    /// <summary>Canvases, pointer routing and the frame's immediate labels.</summary>
    public InterfaceSystem Interface { get; }

    /// <summary>Active renderers, cameras and lights, for the device's drawing pass.</summary>
    public RenderLists Rendering { get; } = new();

    /// <summary>Window size in pixels; the headless host keeps the default portrait size.</summary>
    public Vector2 ScreenSize { get; set; } = new(Defaults.ScreenWidth, Defaults.ScreenHeight);

    /// <summary>Draws the frame on a device; null when headless.</summary>
    public IFrameDrawer? Drawer { get; set; }

    /// <summary>Preferences, links, quitting, language, screenshots and the data folder.</summary>
    public AppServices Services { get; }

    public IReadOnlyList<SceneObject> Roots => lifecycle.Roots;

    /// <summary>
    /// Whether a scene load is followed, <see cref="SceneLoader.CollectionDelay"/> frames later, by a full garbage
    /// collection, in the background where the collector can. On unless the runtime configuration sets
    /// <see cref="CollectAfterLoadSwitch"/> to false, as the tests do: such a collection stops every thread of
    /// the process at least a moment, and the tests run side by side.
    /// </summary>
    public bool CollectsAfterLoad { get; set; } = !AppContext.TryGetSwitch(CollectAfterLoadSwitch, out var collects) || collects;

    /// <summary>Game seconds gathered toward the next physics step; a world replaying another's run starts from that run's.</summary>
    public double PhysicsAccumulator { get => physicsAccumulator; set => physicsAccumulator = value; }

    /// <summary>The values of the run's <see cref="RunLocal{T}"/> statics.</summary>
    internal RunLocalStore RunLocals { get; } = new();

    internal bool InEndOfFramePass { get; private set; }

    /// <summary>Whether the collection after a load is still to come.</summary>
    internal bool CollectionDue => loader.CollectionDue;

    public void MakeCurrent() => current = this;

    public void AddSystem(WorldSystem system) => systems.Add(system);

    public T? GetSystem<T>()
        where T : WorldSystem
    {
        foreach (var s in systems)
        {
            if (s is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Runs one frame with the given real time step.</summary>
    public void Frame(float realDelta)
    {
        MakeCurrent();
        InputFeeder?.Feed(this);
        Time.Advance(realDelta);
        lifecycle.RunPendingStarts();
        RunPhysics();
        foreach (var s in systems)
        {
            s.ProcessInput();
        }

        lifecycle.Calls.Run(CallKind.Frame);
        Routines.ResumeTimed();
        Rendering.AdvanceAnimators(this);
        Drawer?.DrawScene(this);
        lifecycle.Calls.Run(CallKind.InterfaceDraw);
        Drawer?.FinishFrame(this);
        InEndOfFramePass = true;
        Routines.ResumeEndOfFrame();
        InEndOfFramePass = false;
        lifecycle.RunDestructions();
        if (Scenes.Pending is { } next)
        {
            loader.Load(next);
        }
        else
        {
            loader.CollectWhenDue();
        }

        foreach (var s in systems)
        {
            s.EndOfFrame();
        }

        Input.EndFrame();
    }

    /// <summary>Loads a scene at once; only for use outside a frame (start-up, tests). In play, use <see cref="SceneRegistry.Load"/>.</summary>
    public void LoadScene(string name)
    {
        MakeCurrent();
        if (!Scenes.Contains(name))
        {
            throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        }

        loader.Load(name);
    }

    /// <summary>Ends the run: the systems finish (the preferences are saved), and the world stops being this thread's current one.</summary>
    public void Shutdown()
    {
        foreach (var s in systems)
        {
            s.Shutdown();
        }

        if (current == this)
        {
            current = null;
        }
    }

    /// <summary>Runs the recipe and places the result at a world position and rotation, optionally under a parent.</summary>
    public SceneObject Clone(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        lifecycle.Clone(template, position, rotation, parent);

    /// <summary>Runs the recipe and places the result under a parent, keeping the recipe's local pose.</summary>
    public SceneObject Clone(Template template, SceneObject parent) => lifecycle.Clone(template, parent);

    /// <summary>Makes a new empty object at the scene root, active and placed.</summary>
    public SceneObject CreateObject(string name) => lifecycle.CreateObject(name);

    /// <summary>The first active component of the type in the loaded objects, depth first in root order.</summary>
    public T? FindFirst<T>()
        where T : class => finder.FindFirst<T>();

    /// <summary>Counts active components of the type.</summary>
    public int Count<T>()
        where T : class => finder.Count<T>();

    /// <summary>Asks for destruction of an object at the end of this frame or after a delay in game seconds.</summary>
    public void Destroy(SceneObject target, float delay = 0f) => lifecycle.Destroy(target, delay);

    private void RunPhysics()
    {
        physicsAccumulator += Time.DeltaTime;
        const double Step = GameClock.PhysicsStep;
        while (physicsAccumulator + 1e-7 >= Step)
        {
            physicsAccumulator -= Step;
            lifecycle.Calls.Run(CallKind.PhysicsStep);
            foreach (var s in systems)
            {
                s.AfterPhysicsStep();
            }
        }
    }
}
