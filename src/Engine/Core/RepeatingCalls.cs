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

    public void Add(Component c) => SetMembership(c, member: true);

    public void Remove(Component c) => SetMembership(c, member: false);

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

    private static void SetMembership(CallList list, Component c, bool overrides, bool member)
    {
        if (!overrides)
        {
            return;
        }

        if (member)
        {
            list.Add(c);
        }
        else
        {
            list.Remove(c);
        }
    }

    /// <summary>Adds the component to, or takes it from, the lists of the calls its type overrides.</summary>
    private void SetMembership(Component c, bool member)
    {
        var (onFrame, onPhysicsStep, onInterfaceDraw) = Overrides.Of(c.GetType());
        SetMembership(frame, c, onFrame, member);
        SetMembership(physicsStep, c, onPhysicsStep, member);
        SetMembership(interfaceDraw, c, onInterfaceDraw, member);
    }
}
