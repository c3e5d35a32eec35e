using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Engine.Physics;

/// <summary>
/// The colliders below an object that turns or slides, each kept with its pose in that object's space (its
/// anchor's world position and rotation, without scale). While the anchor only turns or slides those poses hold,
/// so a move costs nothing per member: a sweep or ray turns its path into the anchor's space once and meets the
/// members there. A member leaves when its own pose below the anchor, its shape or its parents change; the
/// group breaks up into standing colliders after a physics step in which its anchor did not move. Members are kept
/// in order of height in the anchor's space, the axis it turns about, so that a path passing a tower at one height
/// looks only at the rings there.
/// </summary>
internal sealed class RigidGroup
{
    private readonly List<Collider> members = [];
    private bool boundsKnown;
    private Vector3 centre;
    private float radius;
    private float widest;
    private int layerMask;

    /// <summary>The object in whose space the members' poses are kept in; null while the group waits in the pool.</summary>
    public SceneObject? Anchor { get; private set; }

    /// <summary>Index in the physics system's list of groups.</summary>
    public int Slot { get; set; } = -1;

    /// <summary>The anchor moved since the last physics step.</summary>
    public bool AnchorMoved { get; set; }

    public IReadOnlyList<Collider> Members => members;

    public void Open(SceneObject anchor)
    {
        Anchor = anchor;
        AnchorMoved = true;
        boundsKnown = false;
    }

    public void Close() => Anchor = null;

    public void Add(Collider c)
    {
        c.Group = this;
        c.GroupSlot = members.Count;
        members.Add(c);
        boundsKnown = false;
    }

    /// <summary>A member's layer changed: the group's mask is worked out again.</summary>
    public void LayersChanged() => boundsKnown = false;

    public void Remove(Collider c)
    {
        var last = members.Count - 1;
        var slot = c.GroupSlot;
        if (slot != last)
        {
            members[slot] = members[last];
            members[slot].GroupSlot = slot;
        }

        members.RemoveAt(last);
        c.Group = null;
        c.GroupSlot = -1;
        boundsKnown = false;
    }

    /// <summary>The anchor's world position and rotation at present, without working out the poses below it.</summary>
    public void AnchorPose(out Vector3 position, out Quaternion rotation) => Anchor!.PeekPose(out position, out rotation, out _);

    /// <summary>A sphere in the anchor's space holding every member's bounds, with a margin for rounding between spaces.</summary>
    public void Bounds(out Vector3 localCentre, out float localRadius)
    {
        if (!boundsKnown)
        {
            Measure();
        }

        localCentre = centre;
        localRadius = radius;
    }

    /// <summary>
    /// The members from <paramref name="first"/> up to <paramref name="end"/> (excluded) hold every member whose
    /// bounding sphere reaches from <paramref name="low"/> to <paramref name="high"/> in height in the anchor's space.
    /// </summary>
    public void Heights(float low, float high, out int first, out int end)
    {
        if (!boundsKnown)
        {
            Measure();
        }

        first = FirstAbove(low - widest);
        end = FirstAbove(high + widest, strictly: true);
    }

    /// <summary>Whether a collider on <paramref name="layer"/> can touch any member.</summary>
    public bool MayTouchLayer(LayerRules rules, int layer)
    {
        if (!boundsKnown)
        {
            Measure();
        }

        return rules.TouchesAny(layer, layerMask);
    }

    /// <summary>
    /// The ray in the anchor's space; false when it cannot meet the group's bounds within <paramref name="maxDistance"/>.
    /// <paramref name="direction"/> is a unit vector.
    /// </summary>
    public bool LocalRay(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 localOrigin, out Vector3 localDirection)
    {
        AnchorPose(out var position, out var rotation);
        var back = Quaternion.Conjugate(rotation);
        localOrigin = Vector3.Transform(origin - position, back);
        localDirection = Vector3.Transform(direction, back);
        Bounds(out var c, out var r);
        var along = Math.Clamp(Vector3.Dot(c - localOrigin, localDirection), 0f, maxDistance);
        return Vector3.Distance(c, localOrigin + (localDirection * along)) <= r;
    }

    /// <summary>Whether any member is on a layer of <paramref name="mask"/>.</summary>
    public bool HasLayerIn(int mask)
    {
        if (!boundsKnown)
        {
            Measure();
        }

        return (layerMask & mask) != 0;
    }

    /// <summary>The first member whose centre stands at or above <paramref name="height"/> (above it when <paramref name="strictly"/>).</summary>
    private int FirstAbove(float height, bool strictly = false)
    {
        var low = 0;
        var high = members.Count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            var y = members[mid].LocalCentre.Y;
            if (strictly ? y <= height : y < height)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }

    private void Measure()
    {
        layerMask = 0;
        widest = 0f;
        if (members.Count == 0)
        {
            centre = Vector3.Zero;
            radius = 0f;
            boundsKnown = true;
            return;
        }

        members.Sort(static (a, b) => a.LocalCentre.Y.CompareTo(b.LocalCentre.Y));
        for (var i = 0; i < members.Count; i++)
        {
            members[i].GroupSlot = i;
        }

        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var m in members)
        {
            low = Vector3.Min(low, m.LocalCentre - new Vector3(m.BoundRadius));
            high = Vector3.Max(high, m.LocalCentre + new Vector3(m.BoundRadius));
            layerMask |= Layers.Mask(m.Layer);
            widest = MathF.Max(widest, m.BoundRadius);
        }

        centre = (low + high) / 2f;
        var reach = 0f;
        foreach (var m in members)
        {
            reach = MathF.Max(reach, Vector3.Distance(m.LocalCentre, centre) + m.BoundRadius);
        }

        radius = reach + (1e-4f * (1f + centre.Length() + reach));
        boundsKnown = true;
    }
}
