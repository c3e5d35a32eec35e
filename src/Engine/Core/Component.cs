using RingShot.Engine.Mathematics;
using RingShot.Engine.Physics;
using RingShot.Engine.Routines;
using RingShot.Engine.Timing;

namespace RingShot.Engine.Core;

/// <summary>
/// Base of every behaviour attached to a <see cref="SceneObject"/>.
/// <para>Lifecycle, in this order:</para>
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, the first time the object is active in a world (at once for a component
/// added to an active object; for a scene or a clone, after every object of it has been placed).</item>
/// <item><see cref="OnEnabled"/> / <see cref="OnDisabled"/>: each time the object becomes / stops being active in the hierarchy.</item>
/// <item><see cref="OnStart"/>: once, before the component's first frame, after every creation step of the same load.</item>
/// <item>Each frame, in the world's order: time advances; pending starts, again and again, so components enabled in a
/// start also start before their first frame; physics steps of 0.02 s as the game time holds (<see cref="OnPhysicsStep"/>,
/// then contact and trigger reports: <see cref="OnContact"/>, <see cref="OnTriggerEntered"/>); input; <see cref="OnFrame"/>;
/// routines waiting a frame or seconds; animators; drawing (3D, then interface), then <see cref="OnInterfaceDraw"/>;
/// end-of-frame routines; destruction; a requested scene load.</item>
/// <item><see cref="OnDestroyed"/>: at the end of the frame in which destruction was asked (or after its delay).</item>
/// </list>
/// <para>A scene load destroys every object of the old scene that is not kept, builds and places the new one, creates
/// and enables its objects, raises the scene-loaded notification, and runs their starts before their first frame.</para>
/// <para>Per-frame calls reach only started components of active objects. An exception thrown by any of these calls
/// is logged with the object's path and the frame goes on.</para>
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    /// <summary>The object the component is attached to.</summary>
    public SceneObject Object => owner ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The world of the object; only valid once the object has been placed.</summary>
    public World World => Object.World ?? throw new InvalidOperationException($"'{Object.Path}' is not placed in a world.");

    public GameClock Time => World.Time;

    public Rng Random => World.Random;

    public bool IsCreated { get; internal set; }

    public bool IsEnabled { get; internal set; }

    public bool IsStarted { get; internal set; }

    internal bool StartQueued { get; set; }

    /// <summary>False once the component's object has been destroyed.</summary>
    public bool IsAlive => owner is { IsAlive: true };

    internal List<Routine> Routines { get; } = [];

    internal void Bind(SceneObject target) => owner = target;

    /// <summary>Starts a routine; its first step runs inside this call, up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<IWait?> steps) => World.Routines.Start(this, steps);

    /// <summary>Stops a routine started on this component; a null or finished handle is ignored.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>A scene setting this component cannot do without: its value, or an error naming the object and the field.</summary>
    protected T Require<T>(T? value, string field)
        where T : class =>
        value ?? throw new InvalidOperationException($"{Object.Path}: {field} is not set.");

    internal void Dispatch(CallKind kind)
    {
        switch (kind)
        {
            case CallKind.Created: OnCreated(); break;
            case CallKind.Enabled: OnEnabled(); break;
            case CallKind.Disabled: OnDisabled(); break;
            case CallKind.Start: OnStart(); break;
            case CallKind.Frame: OnFrame(); break;
            case CallKind.PhysicsStep: OnPhysicsStep(); break;
            case CallKind.InterfaceDraw: OnInterfaceDraw(); break;
            case CallKind.Destroyed: OnDestroyed(); break;
        }
    }

    internal void DispatchContact(in Contact contact) => OnContact(contact);

    internal void DispatchTriggerEntered(Collider other) => OnTriggerEntered(other);

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnInterfaceDraw()
    {
    }

    /// <summary>
    /// After a physics step, when a solid collider of this object begins to touch another solid one and at least one
    /// of the two objects carries a <see cref="Body"/>. Once per touch, in path order within the step.
    /// </summary>
    protected virtual void OnContact(Contact contact)
    {
    }

    /// <summary>
    /// After a physics step, when a collider of this object and <paramref name="other"/> begin to overlap, one of them
    /// a trigger and one of the two objects carrying a <see cref="Body"/>. Once per overlap.
    /// </summary>
    protected virtual void OnTriggerEntered(Collider other)
    {
    }

    protected virtual void OnDestroyed()
    {
    }
}
