using System.Numerics;
using System.Text;

namespace RingShot.Engine.Core;

/// <summary>
/// An object of the scene graph: name, tag, activation, parent and ordered children, local pose and
/// components. An object built outside a world (by a template recipe) is inert until it is placed.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private SceneObject? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // World pose, worked out on first read after this object or a parent moved. While an object is stale,
    // so is its whole subtree: a read works out the parents first, and a move stops at a subtree already stale.
    private bool stale = true;
    private bool matrixStale = true;
    private Vector3 worldPosition;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private Matrix4x4 worldMatrix;

    // Set by a slide or turn once every object below has been told of it, and kept while nothing below has been
    // worked out since: a further slide or turn leaves the subtree, stale already, as it is, and tells only this
    // object's listener that it moved again. Working out a child, or reading this object's pose for a listener
    // (ReadPose), clears it.
    private bool subtreeTold;

    public SceneObject(string name = "Object") => Name = name;

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The world the object lives in; null while it is an inert recipe result.</summary>
    public World? World => Lifecycle?.World;

    /// <summary>The owner of the life of the world's objects, which hears of this object's changes; null while inert.</summary>
    internal Lifecycle? Lifecycle { get; set; }

    /// <summary>Hears of every move of this object or of a parent; attached by whoever keeps something about its place.</summary>
    internal IMoveListener? MoveListener { get; set; }

    /// <summary>False once destroyed (at the end of the frame in which destruction was asked).</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>Survives scene loads; set on a root object.</summary>
    public bool IsKept { get; internal set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy => ActiveSelf && (parent is null || parent.ActiveInHierarchy);

    public SceneObject? Parent => parent;

    public SceneObject? Grandparent => parent?.parent;

    public IReadOnlyList<SceneObject> Children => children;

    public int ChildCount => children.Count;

    public IReadOnlyList<Component> Components => components;

    public SceneObject GetChild(int index) => children[index];

    /// <summary>The first direct child with the name, or null.</summary>
    public SceneObject? Child(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first direct child with the name; throws when there is none.</summary>
    public SceneObject RequireChild(string name) =>
        Child(name) ?? throw new InvalidOperationException($"'{Path}' has no child named '{name}'.");

    /// <summary>The first object of the subtree, this one included, with the name, or null.</summary>
    public SceneObject? Find(string name)
    {
        if (Name == name)
        {
            return this;
        }

        foreach (var child in children)
        {
            var found = child.Find(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Names from the root down, separated by '/'; used in log messages.</summary>
    public string Path
    {
        get
        {
            var sb = new StringBuilder(Name);
            for (var p = parent; p is not null; p = p.parent)
            {
                sb.Insert(0, '/').Insert(0, p.Name);
            }

            return sb.ToString();
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition != value)
            {
                localPosition = value;
                Moved(true);
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation != value)
            {
                localRotation = value;
                Moved(true);
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale != value)
            {
                localScale = value;
                Moved(false);
            }
        }
    }

    /// <summary>World position; read in constant time while neither the object nor a parent has moved.</summary>
    public Vector3 Position
    {
        get
        {
            Settle();
            return worldPosition;
        }

        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Settle();
            return worldRotation;
        }

        set => LocalRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
    }

    /// <summary>Product of the scales down the chain (no shear is modelled).</summary>
    public Vector3 LossyScale
    {
        get
        {
            Settle();
            return worldScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        var s = LossyScale;
        return new Vector3(Div(local.X, s.X), Div(local.Y, s.Y), Div(local.Z, s.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>World matrix (scale, then rotation, then translation) for drawing; kept like the world pose.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Settle();
            if (matrixStale)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                            Matrix4x4.CreateTranslation(localPosition);
                worldMatrix = parent is null ? local : local * parent.WorldMatrix;
                matrixStale = false;
            }

            return worldMatrix;
        }
    }

    /// <summary>Turns the object about its own up axis by the given degrees.</summary>
    public void RotateAboutUp(float degrees) =>
        LocalRotation = Quaternion.Normalize(localRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Mathematics.MathX.DegToRad));

    /// <summary>Switches the object on or off; components get their enable or disable calls at once.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        Lifecycle?.ActivityChanged(this, wasActive);
    }

    /// <summary>
    /// Moves the object under a new parent (null: to the scene root). With <paramref name="keepWorldPose"/>
    /// the world position and rotation stay; otherwise the local ones do.
    /// </summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPose = true)
    {
        if (ReferenceEquals(newParent, parent))
        {
            return;
        }

        var position = Position;
        var rotation = Rotation;
        var wasActive = ActiveInHierarchy;
        var wasRoot = parent is null;
        var lifecycle = Lifecycle ?? newParent?.Lifecycle;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        Moved(false);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
        }

        lifecycle?.ParentChanged(this, wasRoot, wasActive);
    }

    /// <summary>Makes a new child with the name, at the local origin.</summary>
    public SceneObject CreateChild(string name, System.Numerics.Vector3 localPosition = default)
    {
        var child = new SceneObject(name) { LocalPosition = localPosition };
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Adds a component. On an object active in a world it is created and enabled at once.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        component.Bind(this);
        components.Add(component);
        Lifecycle?.ComponentAdded(component);

        return component;
    }

    /// <summary>The first component of the type on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first component of the type on this object; throws when there is none.</summary>
    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>The first component of the type on this object or below, depth first; inactive children only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends every component of the type on this object and below, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T t)
            {
                results.Add(t);
            }
        }

        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Asks for destruction at the end of this frame, or after <paramref name="delay"/> game seconds.</summary>
    public void Destroy(float delay = 0f)
    {
        if (Lifecycle is null)
        {
            IsAlive = false;
            return;
        }

        Lifecycle.Destroy(this, delay);
    }

    /// <summary>Keeps this object (moved to the root if it has a parent) across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (parent is not null)
        {
            SetParent(null);
        }

        IsKept = true;
    }

    internal void DetachFromParent()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
            Moved(false);
        }
    }

    /// <summary>
    /// World position, rotation and scale in one read, for a listener taking the object's pose: the next slide or
    /// turn of this object is told to the listeners below it again.
    /// </summary>
    internal void ReadPose(out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        Settle();
        subtreeTold = false;
        position = worldPosition;
        rotation = worldRotation;
        scale = worldScale;
    }

    /// <summary>
    /// The present world pose, read without undoing <see cref="subtreeTold"/> above this object: kept when the parent's
    /// is up to date and its subtree was not told of a slide or turn, else worked out from the parents' without keeping it.
    /// </summary>
    internal void PeekPose(out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (stale && (parent is null || (!parent.stale && !parent.subtreeTold)))
        {
            Settle();
        }

        if (!stale)
        {
            position = worldPosition;
            rotation = worldRotation;
            scale = worldScale;
        }
        else
        {
            parent!.PeekPose(out var p, out var r, out var s);
            Compose(p, r, s, out position, out rotation, out scale);
        }
    }

    /// <summary>
    /// The pose in the space of <paramref name="space"/>, this object or one of its parents, worked out from the
    /// local poses below it: position and rotation along that object's unscaled axes, and the world scale (that of
    /// <paramref name="space"/> as last worked out, times the scales below it).
    /// </summary>
    internal void PoseIn(SceneObject space, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (ReferenceEquals(this, space))
        {
            position = Vector3.Zero;
            rotation = Quaternion.Identity;
            scale = worldScale;
            return;
        }

        parent!.PoseIn(space, out var p, out var r, out var s);
        Compose(p, r, s, out position, out rotation, out scale);
    }

    /// <summary>The world pose as last worked out, without working it out again.</summary>
    internal Vector3 SettledPosition => worldPosition;

    internal Quaternion SettledRotation => worldRotation;

    /// <summary>Whether the scale last worked out is the same along all three axes.</summary>
    internal bool HasEvenScale => worldScale.X == worldScale.Y && worldScale.Y == worldScale.Z;

    /// <summary>Whether this object is <paramref name="other"/> or one of its parents.</summary>
    internal bool IsSelfOrParentOf(SceneObject other)
    {
        for (var o = other; o is not null; o = o.parent)
        {
            if (ReferenceEquals(o, this))
            {
                return true;
            }
        }

        return false;
    }

    internal void AddChildRaw(SceneObject child)
    {
        child.parent = this;
        children.Add(child);
        child.Moved(false);
    }

    public override string ToString() => Path;

    /// <summary>Works out the world pose from the parent's when this object or a parent moved since the last read.</summary>
    private void Settle()
    {
        if (!stale)
        {
            return;
        }

        if (parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            parent.Settle();
            parent.subtreeTold = false;
            Compose(parent.worldPosition, parent.worldRotation, parent.worldScale, out worldPosition, out worldRotation, out worldScale);
        }

        stale = false;
    }

    private void Compose(Vector3 parentPosition, Quaternion parentRotation, Vector3 parentScale, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        scale = parentScale * localScale;
        position = parentPosition + Vector3.Transform(localPosition * parentScale, parentRotation);
        rotation = Quaternion.Normalize(parentRotation * localRotation);
    }

    /// <summary>
    /// Marks the world pose of this object and its subtree out of date and tells their listeners. A slide or turn
    /// is a rigid move: what is below keeps its place relative to this object, so a second rigid move of it before
    /// anything below is worked out tells the listeners below nothing new, and only this object's listener hears
    /// that it moved again. A change of scale or parent is not rigid.
    /// </summary>
    private void Moved(bool rigid)
    {
        if (rigid && subtreeTold)
        {
            stale = true;
            matrixStale = true;
            MoveListener?.MovedAgain();
            return;
        }

        subtreeTold = rigid;
        MarkSubtree(this, rigid);
    }

    private void MarkSubtree(SceneObject origin, bool rigid)
    {
        stale = true;
        matrixStale = true;
        MoveListener?.Moved(origin, rigid);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkSubtree(origin, rigid);
        }
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;
}
