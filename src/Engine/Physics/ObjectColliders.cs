using RingShot.Engine.Core;

namespace RingShot.Engine.Physics;

/// <summary>
/// What the contacts keep about one object, attached to it as its move listener: its enabled colliders, which hear
/// of its moves and of its parents', and the rigid group kept in its space while it turns or slides.
/// </summary>
internal sealed class ObjectColliders : IMoveListener
{
    private List<Collider>? enabled;

    /// <summary>The rigid group of colliders kept in this object's space while it turns or slides, if any.</summary>
    public RigidGroup? Group { get; set; }

    /// <summary>The object's record, attached on first use.</summary>
    public static ObjectColliders Of(SceneObject obj)
    {
        if (obj.MoveListener is ObjectColliders kept)
        {
            return kept;
        }

        var made = new ObjectColliders();
        obj.MoveListener = made;
        return made;
    }

    /// <summary>Colliders hear of the object's moves while they are enabled.</summary>
    public void Add(Collider collider) => (enabled ??= []).Add(collider);

    public void Remove(Collider collider) => enabled?.Remove(collider);

    public void Moved(SceneObject origin, bool rigid)
    {
        if (enabled is null)
        {
            return;
        }

        var rigidOrigin = rigid ? origin : null;
        for (var i = 0; i < enabled.Count; i++)
        {
            enabled[i].ObjectMoved(rigidOrigin);
        }
    }

    public void MovedAgain()
    {
        if (Group is { } group)
        {
            group.AnchorMoved = true;
        }
    }
}
