namespace RingShot.Engine.Core;

/// <summary>Finds and counts active components of a type among a world's root objects and everything below them.</summary>
internal sealed class ObjectFinder
{
    private readonly IReadOnlyList<SceneObject> roots;

    public ObjectFinder(IReadOnlyList<SceneObject> roots) => this.roots = roots;

    /// <summary>The first active component of the type, depth first in root order.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        // By index: an enumerator through the read-only list would be allocated at every search.
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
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
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.IsAlive)
            {
                root.GetComponentsInChildren(list);
            }
        }

        return list.Count;
    }
}
