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
/// One application run: the loaded objects, time, random numbers, routines, scenes, input and subsystems.
/// <para>One frame (<see cref="Frame"/>), in order:</para>
/// <list type="number">
/// <item>time advances;</item>
/// <item>pending starts run, repeatedly, so objects created in a start also start before their first frame;</item>
/// <item>physics steps of 0.02 s as the accumulated game time holds: per-physics-step calls, then contacts;</item>
/// <item>input reaches the interface;</item>
/// <item>per-frame calls;</item>
/// <item>routines waiting a frame, game seconds or real seconds resume;</item>
/// <item>animators advance;</item>
/// <item>drawing (3D, then interface), then the interface-drawing pass;</item>
/// <item>routines waiting for the end of the frame resume;</item>
/// <item>due destructions are carried out;</item>
/// <item>a requested scene load is carried out.</item>
/// </list>
/// </summary>
public sealed class World
{
    /// <summary>The runtime switch that, set to false, leaves out the collection after a scene load.</summary>
    public const string CollectAfterLoadSwitch = "RingShot.Engine.CollectAfterSceneLoad";

    [ThreadStatic]
    private static World? current;

    private readonly List<SceneObject> roots = [];
    private readonly List<(SceneObject Target, double DueAt)> destroyQueue = [];
    private readonly List<Component> pendingStarts = [];
    private readonly List<Component> startBatch = [];
    private readonly CallList frameCalls = new();
    private readonly CallList physicsCalls = new();
    private readonly CallList interfaceCalls = new();
    private readonly List<WorldSystem> systems = [];
    private double physicsAccumulator;

    public World(int seed, Log? log = null)
    {
        Log = log ?? new Log();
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

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>
    /// Whether a scene load ends with a full garbage collection. On unless the runtime configuration sets
    /// <see cref="CollectAfterLoadSwitch"/> to false, as the tests do: such a collection stops every thread of
    /// the process, and the tests run side by side.
    /// </summary>
    public bool CollectsAfterLoad { get; set; } = !AppContext.TryGetSwitch(CollectAfterLoadSwitch, out var collects) || collects;

    /// <summary>Game seconds gathered toward the next physics step; a world replaying another's run starts from that run's.</summary>
    public double PhysicsAccumulator { get => physicsAccumulator; set => physicsAccumulator = value; }

    /// <summary>The values of the run's <see cref="RunLocal{T}"/> statics.</summary>
    internal RunLocalStore RunLocals { get; } = new();

    internal bool InEndOfFramePass { get; private set; }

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
        RunPendingStarts();
        RunPhysics();
        foreach (var s in systems)
        {
            s.ProcessInput();
        }

        RunCalls(frameCalls, CallKind.Frame);
        Routines.ResumeTimed();
        Rendering.AdvanceAnimators(this);
        Drawer?.DrawScene(this);
        RunCalls(interfaceCalls, CallKind.InterfaceDraw);
        Drawer?.FinishFrame(this);
        InEndOfFramePass = true;
        Routines.ResumeEndOfFrame();
        InEndOfFramePass = false;
        RunDestructions();
        if (Scenes.Pending is { } next)
        {
            LoadNow(next);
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

        LoadNow(name);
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
    public SceneObject Clone(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var obj = template.Build();
        parent?.AddChildRaw(obj);
        obj.Position = position;
        obj.Rotation = rotation;
        Place(obj, parent);
        return obj;
    }

    /// <summary>Runs the recipe and places the result under a parent, keeping the recipe's local placement.</summary>
    public SceneObject Clone(Template template, SceneObject parent)
    {
        var obj = template.Build();
        parent.AddChildRaw(obj);
        Place(obj, parent);
        return obj;
    }

    /// <summary>Makes a new empty object at the scene root, active and placed.</summary>
    public SceneObject CreateObject(string name)
    {
        var obj = new SceneObject(name);
        Place(obj, null);
        return obj;
    }

    /// <summary>The first active component of the type in the loaded objects, depth first in root order.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        foreach (var root in roots)
        {
            if (root.IsAlive && root.ActiveSelf)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Counts active components of the type.</summary>
    public int Count<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var root in roots)
        {
            if (root.IsAlive)
            {
                root.GetComponentsInChildren(list);
            }
        }

        return list.Count;
    }

    /// <summary>Asks for destruction of an object at the end of this frame or after a delay in game seconds.</summary>
    public void Destroy(SceneObject target, float delay = 0f) => destroyQueue.Add((target, Time.Time + Math.Max(0f, delay)));

    internal void ReportException(Component component, Exception ex)
    {
        var path = component.IsAlive || component.Object is not null ? component.Object.Path : "?";
        Log.Error($"{path} ({component.GetType().Name}): {ex.GetType().Name}: {ex.Message}");
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj))
        {
            roots.Add(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    /// <summary>Gives a tree that was built outside the world to it and activates it.</summary>
    internal void Attach(SceneObject obj)
    {
        SetWorld(obj);
        if (obj.ActiveInHierarchy)
        {
            ActivateSubtree(obj);
        }
    }

    internal void ActivateSubtree(SceneObject obj)
    {
        // By index: a creation or enable call may add components to the object.
        for (var i = 0; i < obj.Components.Count; i++)
        {
            ActivateComponent(obj.Components[i]);
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.ActiveSelf)
            {
                ActivateSubtree(child);
            }
        }
    }

    internal void ActivateComponent(Component c)
    {
        // An earlier call of the same activation may have switched the object or a parent off again.
        if (c.IsEnabled || !c.IsAlive || !c.Object.ActiveInHierarchy)
        {
            return;
        }

        if (!c.IsCreated)
        {
            c.IsCreated = true;
            Call(c, CallKind.Created);
            if (!c.Object.ActiveInHierarchy || !c.IsAlive)
            {
                return;
            }
        }

        c.IsEnabled = true;
        Call(c, CallKind.Enabled);
        if (c.IsStarted)
        {
            Register(c);
        }
        else if (!c.StartQueued)
        {
            c.StartQueued = true;
            pendingStarts.Add(c);
        }
    }

    internal void DeactivateSubtree(SceneObject obj)
    {
        // By index: an enumerator over the read-only list would be made at every switch-off.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            DeactivateComponent(components[i]);
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.ActiveSelf)
            {
                DeactivateSubtree(child);
            }
        }
    }

    private void DeactivateComponent(Component c)
    {
        if (!c.IsEnabled)
        {
            return;
        }

        c.IsEnabled = false;
        Routines.StopAll(c);
        Unregister(c);
        Call(c, CallKind.Disabled);
    }

    private void Place(SceneObject obj, SceneObject? parent)
    {
        if (parent is null)
        {
            AddRoot(obj);
        }

        if (obj.World is null)
        {
            Attach(obj);
        }
    }

    private void SetWorld(SceneObject obj)
    {
        obj.World = this;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            SetWorld(obj.GetChild(i));
        }
    }

    private void Register(Component c)
    {
        var (frame, physics, ui) = Overrides.Of(c.GetType());
        if (frame)
        {
            frameCalls.Add(c);
        }

        if (physics)
        {
            physicsCalls.Add(c);
        }

        if (ui)
        {
            interfaceCalls.Add(c);
        }
    }

    private void Unregister(Component c)
    {
        if (!c.IsStarted)
        {
            return;
        }

        var (frame, physics, ui) = Overrides.Of(c.GetType());
        if (frame)
        {
            frameCalls.Remove(c);
        }

        if (physics)
        {
            physicsCalls.Remove(c);
        }

        if (ui)
        {
            interfaceCalls.Remove(c);
        }
    }

    private void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var c in startBatch)
            {
                c.StartQueued = false;
                if (c.IsStarted || !c.IsAlive || !c.IsEnabled)
                {
                    continue;
                }

                c.IsStarted = true;
                Call(c, CallKind.Start);
                if (c.IsEnabled && c.IsAlive)
                {
                    Register(c);
                }
            }

            startBatch.Clear();
        }
    }

    private void RunPhysics()
    {
        physicsAccumulator += Time.DeltaTime;
        const double Step = GameClock.PhysicsStep;
        while (physicsAccumulator + 1e-7 >= Step)
        {
            physicsAccumulator -= Step;
            RunCalls(physicsCalls, CallKind.PhysicsStep);
            foreach (var s in systems)
            {
                s.AfterPhysicsStep();
            }
        }
    }

    private void RunCalls(CallList list, CallKind kind)
    {
        list.BeginPass();
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is { IsEnabled: true })
            {
                Call(c, kind);
            }
        }

        list.EndPass();
    }

    private void Call(Component c, CallKind kind)
    {
        try
        {
            c.Dispatch(kind);
        }
        catch (Exception ex)
        {
            ReportException(c, ex);
        }
    }

    private void RunDestructions()
    {
        if (destroyQueue.Count == 0)
        {
            return;
        }

        var now = Time.Time + 1e-6;
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var (target, due) = destroyQueue[i];
            if (due <= now)
            {
                destroyQueue.RemoveAt(i--);
                DestroyNow(target);
            }
        }
    }

    private void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive)
        {
            return;
        }

        if (obj.World is not null && obj.ActiveInHierarchy)
        {
            DeactivateSubtree(obj);
        }

        MarkDestroyed(obj);
        if (obj.Parent is null)
        {
            roots.Remove(obj);
        }
        else
        {
            obj.DetachFromParent();
        }
    }

    private void MarkDestroyed(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c.IsCreated)
            {
                Call(c, CallKind.Destroyed);
            }
        }

        obj.IsAlive = false;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            MarkDestroyed(obj.GetChild(i));
        }
    }

    private void LoadNow(string name)
    {
        Scenes.Pending = null;
        foreach (var root in roots.ToArray())
        {
            if (!root.IsKept)
            {
                DestroyNow(root);
            }
        }

        destroyQueue.RemoveAll(static d => !d.Target.IsAlive);
        var built = Scenes.Build(this, name);
        Scenes.ActiveName = name;
        foreach (var obj in built)
        {
            AddRoot(obj);
            SetWorld(obj);
        }

        foreach (var obj in built)
        {
            if (obj.ActiveSelf && obj.IsAlive)
            {
                ActivateSubtree(obj);
            }
        }

        Scenes.RaiseLoaded(name);
        RunPendingStarts();

        // The old scene has just become garbage. Steady play allocates too little to start a collection for
        // hours, so without one here every page ever allocated stays resident.
        if (CollectsAfterLoad)
        {
            GC.Collect();
        }
    }
}
