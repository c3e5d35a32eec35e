using System.Runtime.CompilerServices;

namespace RingShot.Engine.Core;

/// <summary>The values of every <see cref="RunLocal{T}"/> for one run: each run-local has a slot, boxed on first use.</summary>
internal sealed class RunLocalStore
{
    private static int slotCount;

    [ThreadStatic]
    private static RunLocalStore? detached;

    private object?[] boxes = [];

    /// <summary>The store of a thread on which no world has been made current yet.</summary>
    public static RunLocalStore Detached => detached ??= new RunLocalStore();

    public static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    public StrongBox<T> Get<T>(int slot, T initial)
    {
        if (slot >= boxes.Length)
        {
            Array.Resize(ref boxes, Math.Max(slot + 1, boxes.Length * 2));
        }

        return (StrongBox<T>)(boxes[slot] ??= new StrongBox<T>(initial));
    }
}
