using System.Numerics;

namespace RingShot.Engine.Core;

/// <summary>
/// The one owner of the life of a world's objects and components: it places objects in the world (its root objects),
/// creates, enables and disables components as their objects switch on and off or change parents, starts them,
/// enters the started ones for the repeating calls, and carries out destruction. The order of the calls is the one
/// written on <see cref="Component"/>. Objects report their changes here; they never carry one out themselves.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<SceneObject> roots = [];
    private readonly List<(SceneObject Target, double DueAt)> destroyQueue = [];
    private readonly List<Component> pendingStarts = [];
    private readonly List<Component> startBatch = [];

    public Lifecycle(World world)
    {
        World = world;
        Calls = new RepeatingCalls(world);
    }

    public World World { get; }

    /// <summary>The started components that take the per-frame, per-physics-step and interface-drawing calls.</summary>
    public RepeatingCalls Calls { get; }

    /// <summary>The root objects, in the order they were placed.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Runs the recipe and places the result at a world position and rotation, optionally under a parent.</summary>
    public SceneObject Clone(Template template, Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        var obj = template.Build();
        parent?.AddChildRaw(obj);
        obj.Position = position;
        obj.Rotation = rotation;
        Place(obj, parent);
        return obj;
    }

    /// <summary>Runs the recipe and places the result under a parent, keeping the recipe's local pose.</summary>
    public SceneObject Clone(Template template, SceneObject parent)
    {
        var obj = template.Build();
        parent.AddChildRaw(obj);
        Place(obj, parent);
        return obj;
    }

    /// <summary>Makes a new empty object at the scene root, active and placed.</summary>
    public SceneObject CreateObject(string name)
    {
        var obj = new SceneObject(name);
        Place(obj, null);
        return obj;
    }

    /// <summary>
    /// Takes a scene's freshly built root objects: all of them are placed first, then each active one is
    /// created and enabled, so a creation call can already find the objects of the whole scene.
    /// </summary>
    public void PlaceScene(IReadOnlyList<SceneObject> built)
    {
        foreach (var obj in built)
        {
            AddRoot(obj);
            Adopt(obj);
        }

        foreach (var obj in built)
        {
            if (obj.ActiveSelf && obj.IsAlive)
            {
                ActivateSubtree(obj);
            }
        }
    }

    /// <summary>Destroys at once every root object that is not kept across loads, and forgets their queued destructions.</summary>
    public void ClearScene()
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.IsKept)
            {
                DestroyNow(root);
            }
        }

        destroyQueue.RemoveAll(static d => !d.Target.IsAlive);
    }

    /// <summary>Asks for destruction of an object at the end of this frame or after a delay in game seconds.</summary>
    public void Destroy(SceneObject target, float delay) => destroyQueue.Add((target, World.Time.Time + Math.Max(0f, delay)));

    /// <summary>An object switched itself on or off, or moved to another parent, while it was active in the hierarchy or not.</summary>
    public void ActivityChanged(SceneObject obj, bool wasActive)
    {
        if (!obj.IsAlive)
        {
            return;
        }

        var nowActive = obj.ActiveInHierarchy;
        if (wasActive && !nowActive)
        {
            DeactivateSubtree(obj);
        }
        else if (!wasActive && nowActive)
        {
            ActivateSubtree(obj);
        }
    }

    /// <summary>
    /// An object of this world (or one built outside it, now under one of its objects) has a new parent: it
    /// stops or starts being a root, and its components follow its activity under the new parent.
    /// </summary>
    public void ParentChanged(SceneObject obj, bool wasRoot, bool wasActive)
    {
        if (obj.Lifecycle is null)
        {
            Attach(obj);
            return;
        }

        if (wasRoot)
        {
            roots.Remove(obj);
        }

        if (obj.Parent is null)
        {
            AddRoot(obj);
        }

        ActivityChanged(obj, wasActive);
    }

    /// <summary>A component was added to an object of this world: it is created and enabled at once if the object is active.</summary>
    public void ComponentAdded(Component c) => ActivateComponent(c);

    /// <summary>Starts every component waiting for its start, again and again, so those enabled in a start also start now.</summary>
    public void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var c in startBatch)
            {
                c.StartQueued = false;
                if (c.IsStarted || !c.IsAlive || !c.IsEnabled)
                {
                    continue;
                }

                c.IsStarted = true;
                Dispatcher.To(World, c, CallKind.Start);
                if (c.IsEnabled && c.IsAlive)
                {
                    Calls.Add(c);
                }
            }

            startBatch.Clear();
        }
    }

    /// <summary>Destroys the objects whose destruction is due.</summary>
    public void RunDestructions()
    {
        if (destroyQueue.Count == 0)
        {
            return;
        }

        var now = World.Time.Time + 1e-6;
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var (target, due) = destroyQueue[i];
            if (due <= now)
            {
                destroyQueue.RemoveAt(i--);
                DestroyNow(target);
            }
        }
    }

    private void Place(SceneObject obj, SceneObject? parent)
    {
        if (parent is null)
        {
            AddRoot(obj);
        }

        if (obj.Lifecycle is null)
        {
            Attach(obj);
        }
    }

    private void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj))
        {
            roots.Add(obj);
        }
    }

    /// <summary>Makes a tree built outside the world part of it and activates it.</summary>
    private void Attach(SceneObject obj)
    {
        Adopt(obj);
        if (obj.ActiveInHierarchy)
        {
            ActivateSubtree(obj);
        }
    }

    /// <summary>Makes a tree built outside the world part of it.</summary>
    private void Adopt(SceneObject obj)
    {
        obj.Lifecycle = this;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            Adopt(obj.GetChild(i));
        }
    }

    private void ActivateSubtree(SceneObject obj)
    {
        // By index: a creation or enable call may add components to the object.
        for (var i = 0; i < obj.Components.Count; i++)
        {
            ActivateComponent(obj.Components[i]);
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.ActiveSelf)
            {
                ActivateSubtree(child);
            }
        }
    }

    private void ActivateComponent(Component c)
    {
        // An earlier call of the same activation may have switched the object or a parent off again.
        if (c.IsEnabled || !c.IsAlive || !c.Object.ActiveInHierarchy)
        {
            return;
        }

        if (!c.IsCreated)
        {
            c.IsCreated = true;
            Dispatcher.To(World, c, CallKind.Created);
            if (!c.Object.ActiveInHierarchy || !c.IsAlive)
            {
                return;
            }
        }

        c.IsEnabled = true;
        Dispatcher.To(World, c, CallKind.Enabled);
        if (c.IsStarted)
        {
            Calls.Add(c);
        }
        else if (!c.StartQueued)
        {
            c.StartQueued = true;
            pendingStarts.Add(c);
        }
    }

    private void DeactivateSubtree(SceneObject obj)
    {
        // By index: an enumerator over the read-only list would be made at every switch-off.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            DeactivateComponent(components[i]);
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.ActiveSelf)
            {
                DeactivateSubtree(child);
            }
        }
    }

    private void DeactivateComponent(Component c)
    {
        if (!c.IsEnabled)
        {
            return;
        }

        c.IsEnabled = false;
        World.Routines.StopAll(c);
        if (c.IsStarted)
        {
            Calls.Remove(c);
        }

        Dispatcher.To(World, c, CallKind.Disabled);
    }

    private void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive)
        {
            return;
        }

        if (obj.Lifecycle is not null && obj.ActiveInHierarchy)
        {
            DeactivateSubtree(obj);
        }

        MarkDestroyed(obj);
        if (obj.Parent is null)
        {
            roots.Remove(obj);
        }
        else
        {
            obj.DetachFromParent();
        }
    }

    private void MarkDestroyed(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c.IsCreated)
            {
                Dispatcher.To(World, c, CallKind.Destroyed);
            }
        }

        obj.IsAlive = false;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            MarkDestroyed(obj.GetChild(i));
        }
    }
}
