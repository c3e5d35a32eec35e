using System.Collections;

namespace RingShot.Engine.Core;

/// <summary>
/// Components that take one kind of call, in the order they joined. Removal during a pass leaves a hole that
/// is closed after the pass, so the pass never shifts under its own feet and allocates nothing.
/// </summary>
internal sealed class CallList : IReadOnlyList<Component?>
{
    private readonly List<Component?> items = [];
    private int passes;
    private bool holes;

    public int Count => items.Count;

    public Component? this[int index] => items[index];

    public void Add(Component c) => items.Add(c);

    public void Remove(Component c)
    {
        var i = items.IndexOf(c);
        if (i < 0)
        {
            return;
        }

        if (passes > 0)
        {
            items[i] = null;
            holes = true;
        }
        else
        {
            items.RemoveAt(i);
        }
    }

    public void BeginPass() => passes++;

    public void EndPass()
    {
        if (--passes == 0 && holes)
        {
            items.RemoveAll(static c => c is null);
            holes = false;
        }
    }

    public IEnumerator<Component?> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
