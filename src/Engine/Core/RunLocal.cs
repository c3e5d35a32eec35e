using System.Runtime.CompilerServices;

namespace RingShot.Engine.Core;

/// <summary>
/// A value that lives for one application run, that is one <see cref="World"/>. Static fields of the
/// game that must outlive scene loads hold one of these, so a new world (a new run, or a test) starts clean.
/// The value is kept by the current world, so worlds on different threads each see their own.
/// </summary>
public sealed class RunLocal<T>
{
    private readonly int slot = RunLocalStore.NewSlot();
    private readonly T initial;

    public RunLocal(T initial = default!) => this.initial = initial;

    public T Value
    {
        get => Box.Value!;
        set => Box.Value = value;
    }

    private StrongBox<T> Box => (World.Current?.RunLocals ?? RunLocalStore.Detached).Get(slot, initial);
}
