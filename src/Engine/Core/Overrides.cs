using System.Collections.Concurrent;
using System.Reflection;

namespace RingShot.Engine.Core;

/// <summary>Which of the repeating calls a component type overrides, so the frame loop calls only those.</summary>
internal static class Overrides
{
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool Physics, bool Interface)> Cache = new();

    public static (bool Frame, bool Physics, bool Interface) Of(Type type) => Cache.GetOrAdd(type, static t => (
        Has(t, "OnFrame"),
        Has(t, "OnPhysicsStep"),
        Has(t, "OnInterfaceDraw")));

    private static bool Has(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!.DeclaringType != typeof(Component);
}
