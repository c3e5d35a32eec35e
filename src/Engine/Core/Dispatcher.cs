namespace RingShot.Engine.Core;

/// <summary>
/// Hands calls to components. To every enabled component of a list, in list order: the components in it when the
/// delivery begins (one added meanwhile waits for the next delivery; a null entry is passed over). A call that
/// throws is logged with the component's object path, and the rest of the list still gets it.
/// </summary>
internal static class Dispatcher
{
    private static readonly Call<CallKind> LifecycleCall = static (Component c, in CallKind kind) => c.Dispatch(kind);

    /// <summary>What a delivery does with each enabled component; <paramref name="state"/> is the same for all of them.</summary>
    public delegate void Call<TState>(Component component, in TState state);

    /// <param name="call">A static lambda or method, so that a delivery allocates nothing.</param>
    public static void ToEnabled<TState>(World world, IReadOnlyList<Component?> components, in TState state, Call<TState> call)
    {
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is { IsEnabled: true } component)
            {
                To(world, component, state, call);
            }
        }
    }

    /// <summary>One of the lifecycle's calls (<see cref="CallKind"/>) to every enabled component of the list.</summary>
    public static void ToEnabled(World world, IReadOnlyList<Component?> components, CallKind kind) => ToEnabled(world, components, kind, LifecycleCall);

    /// <summary>Hands the call to one component, enabled or not.</summary>
    public static void To<TState>(World world, Component component, in TState state, Call<TState> call)
    {
        try
        {
            call(component, state);
        }
        catch (Exception ex)
        {
            Report(world.Log, component, ex);
        }
    }

    /// <summary>One of the lifecycle's calls to one component, enabled or not (its creation, enabling, disabling, destruction).</summary>
    public static void To(World world, Component component, CallKind kind) => To(world, component, kind, LifecycleCall);

    /// <summary>Logs an exception thrown by a component's call or routine, with the object's path.</summary>
    public static void Report(Log log, Component component, Exception ex)
    {
        var path = component.IsAlive || component.Object is not null ? component.Object.Path : "?";
        log.Error($"{path} ({component.GetType().Name}): {ex.GetType().Name}: {ex.Message}");
    }
}
