namespace RingShot.Engine.Core;

/// <summary>
/// The started components that take a repeating call (per frame, per physics step, interface drawing), each
/// list in the order its components joined; a component joins only the lists of the calls its type overrides.
/// </summary>
internal sealed class RepeatingCalls
{
    private readonly World world;
    private readonly CallList frame = new();
    private readonly CallList physicsStep = new();
    private readonly CallList interfaceDraw = new();

    public RepeatingCalls(World world) => this.world = world;

    public void Add(Component c)
    {
        var (onFrame, onPhysicsStep, onInterfaceDraw) = Overrides.Of(c.GetType());
        if (onFrame)
        {
            frame.Add(c);
        }

        if (onPhysicsStep)
        {
            physicsStep.Add(c);
        }

        if (onInterfaceDraw)
        {
            interfaceDraw.Add(c);
        }
    }

    public void Remove(Component c)
    {
        var (onFrame, onPhysicsStep, onInterfaceDraw) = Overrides.Of(c.GetType());
        if (onFrame)
        {
            frame.Remove(c);
        }

        if (onPhysicsStep)
        {
            physicsStep.Remove(c);
        }

        if (onInterfaceDraw)
        {
            interfaceDraw.Remove(c);
        }
    }

    /// <summary>Hands the call to every enabled component of its list.</summary>
    public void Run(CallKind kind)
    {
        var list = kind switch
        {
            CallKind.Frame => frame,
            CallKind.PhysicsStep => physicsStep,
            CallKind.InterfaceDraw => interfaceDraw,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a repeating call."),
        };
        list.BeginPass();
        Dispatcher.ToEnabled(world, list, kind);
        list.EndPass();
    }
}
