namespace RingShot.Engine.Core;

/// <summary>
/// A value that lives for one application run, that is one <see cref="World"/>. Static fields of the
/// game that must outlive scene loads hold one of these, so a new world (a new run, or a test) starts clean.
/// </summary>
public sealed class RunLocal<T>
{
    private readonly T initial;
    private World? owner;
    private T value;

    public RunLocal(T initial = default!)
    {
        this.initial = initial;
        value = initial;
    }

    public T Value
    {
        get
        {
            Sync();
            return value;
        }

        set
        {
            Sync();
            this.value = value;
        }
    }

    private void Sync()
    {
        var current = World.Current;
        if (!ReferenceEquals(owner, current))
        {
            owner = current;
            value = initial;
        }
    }
}
