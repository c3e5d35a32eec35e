using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Engine.Physics;

/// <summary>
/// A shape on an object that contacts, trigger entries and rays find while the object is active. It follows
/// the object's world position and rotation; scale is exact along the shape's own axes for boxes, and spheres
/// and ring sectors take the largest scale that applies to them (see each shape).
/// </summary>
public abstract class Collider : Component
{
    private int layer = Layers.Default;
    private Vector3 centre;

    /// <summary>Offset of the shape's centre from the object's origin, in the object's local (scaled) units.</summary>
    public Vector3 Centre
    {
        get => centre;
        set
        {
            centre = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports entries and never contacts.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Layer from 0 to 31; <see cref="PhysicsSystem.Rules"/> tell which layers touch.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is from 0 to 31.");
            Group?.LayersChanged();
        }
    }

    /// <summary>Stable number given at the first enable; breaks ties between contacts at the same moment.</summary>
    internal int Id { get; set; }

    /// <summary>Index in the physics system's active list while enabled.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>The grid cells the collider is filed in while it stands still; null while it roams.</summary>
    internal CellBox? Cells { get; set; }

    /// <summary>Index in the grid's list of roaming colliders, or −1.</summary>
    internal int RoamingSlot { get; set; } = -1;

    /// <summary>The physics step in which the pose was last taken.</summary>
    internal int MovedInStep { get; set; }

    /// <summary>Marks a collider already gathered by the grid's present search.</summary>
    internal int SearchStamp { get; set; }

    /// <summary>In the broad phase's list for the next physics step: its object moved, its shape changed, or it joined since the last one.</summary>
    internal bool ListedAsMoved { get; set; }

    /// <summary>The shape's pose, taken from its object's world pose when last looked at: at the start of the current physics step, or later by a ray.</summary>
    internal ShapePose Pose { get; private set; }

    /// <summary>Bounding sphere at <see cref="Pose"/>.</summary>
    internal Vector3 BoundCentre { get; private set; }

    internal float BoundRadius { get; private set; }

    /// <summary>
    /// The pose is out of date, but only because <see cref="Anchor"/> or its parents turned or slid: the bounding
    /// sphere still stands at <see cref="AnchorOffset"/> in the anchor's space, so a sweep that cannot meet it there
    /// passes it by without taking the pose.
    /// </summary>
    internal bool PoseDeferred { get; private set; }

    /// <summary>The pose is out of date and no anchor tells where the shape went: the next step takes it.</summary>
    internal bool PoseLost { get; private set; } = true;

    /// <summary>The first object whose slide or turn put the pose out of date; null while the pose is up to date.</summary>
    internal SceneObject? Anchor { get; private set; }

    /// <summary>The bounding centre relative to <see cref="Anchor"/>'s position, turned into the anchor's space.</summary>
    internal Vector3 AnchorOffset { get; private set; }

    /// <summary>The bounding radius with a margin for the rounding of the anchor's pose.</summary>
    internal float AnchorRadius { get; private set; }

    /// <summary>The rigid group the collider is kept in while its anchor turns or slides; null otherwise.</summary>
    internal RigidGroup? Group { get; set; }

    /// <summary>Index among the group's members, or −1.</summary>
    internal int GroupSlot { get; set; } = -1;

    /// <summary>The pose in the space of the group's anchor, fixed while the collider is a member.</summary>
    internal ShapePose LocalPose { get; private set; }

    /// <summary>Bounding centre at <see cref="LocalPose"/>; the radius is <see cref="BoundRadius"/>.</summary>
    internal Vector3 LocalCentre { get; private set; }

    /// <summary>Where the bounding centre stands now, reckoned from the anchor's present pose.</summary>
    internal Vector3 AnchoredCentre()
    {
        var anchor = Anchor!;
        anchor.ReadPose(out var position, out var rotation, out _);
        return position + Vector3.Transform(AnchorOffset, rotation);
    }

    /// <summary>Signed distance from a world point to the shape at the object's present pose: negative inside.</summary>
    public float DistanceTo(Vector3 worldPoint) => Distance(PresentPose(), worldPoint);

    /// <summary>Takes the pose and bounds of the object's present pose for the physics step.</summary>
    internal void TakePose()
    {
        var pose = PresentPose();
        Pose = pose;
        BoundCentre = BoundingCentre(pose);
        BoundRadius = BoundingRadius(pose.Scale);
        Anchor = null;
        PoseDeferred = false;
        PoseLost = false;
    }

    /// <summary>
    /// Heard through the object's move listener, while this collider is enabled, when it or a parent moved: the pose is taken again
    /// before it is next used. <paramref name="rigidOrigin"/> is the object that slid or turned, null for other moves.
    /// The first such object becomes the anchor: with an even scale the collider joins its rigid group, else it
    /// keeps its bounding centre in the anchor's space. Later slides and turns of the anchor or its parents keep
    /// the shape's place relative to it; a slide or turn of an object below the anchor moves a member into that
    /// object's group; anything else puts the pose out of date.
    /// </summary>
    internal void ObjectMoved(SceneObject? rigidOrigin)
    {
        if (Group is { } group)
        {
            if (rigidOrigin is not null && rigidOrigin.IsSelfOrParentOf(group.Anchor!))
            {
                group.AnchorMoved = true;
                return;
            }

            group.Remove(this);
            if (rigidOrigin is not null && rigidOrigin.HasEvenScale)
            {
                Join(rigidOrigin);
                return;
            }

            PoseLost = true;
        }
        else if (!PoseLost)
        {
            if (rigidOrigin is null)
            {
                PoseLost = true;
            }
            else if (Anchor is null)
            {
                if (rigidOrigin.HasEvenScale)
                {
                    Join(rigidOrigin);
                    return;
                }

                // The origin was worked out when the pose was taken and has not been since.
                Anchor = rigidOrigin;
                AnchorOffset = Vector3.Transform(BoundCentre - rigidOrigin.SettledPosition, Quaternion.Inverse(rigidOrigin.SettledRotation));
                AnchorRadius = BoundRadius + (1e-4f * (1f + AnchorOffset.Length() + BoundRadius));
            }
            else if (!rigidOrigin.IsSelfOrParentOf(Anchor))
            {
                PoseLost = true;
            }
        }

        World.Physics.BroadPhase.NoteMoved(this);
    }

    /// <summary>
    /// Joins the rigid group of <paramref name="origin"/>, one of the object's parents or the object itself, with
    /// the pose in its space from the local poses below it: unchanged by the origin's slides and turns, and
    /// known even when the origin's own pose is not worked out.
    /// </summary>
    private void Join(SceneObject origin)
    {
        Object.PoseIn(origin, out var position, out var rotation, out var scale);
        LocalPose = PoseAt(position, rotation, scale);
        LocalCentre = BoundingCentre(LocalPose);
        World.Physics.BroadPhase.GroupOf(origin).Add(this);

        // So that the physics step takes it out of the grid.
        World.Physics.BroadPhase.NoteMoved(this);
    }

    /// <summary>The pose waits until a sweep comes near the anchor, or a ray or the grid needs it.</summary>
    internal void DeferPose() => PoseDeferred = true;

    internal ShapePose PresentPose()
    {
        Object.ReadPose(out var position, out var rotation, out var scale);
        return PoseAt(position, rotation, scale);
    }

    internal ShapePose PoseAt(Vector3 position, Quaternion rotation, Vector3 scale) =>
        new(centre == Vector3.Zero ? position : position + Vector3.Transform(centre * scale, rotation), rotation, Vector3.Abs(scale));

    /// <summary>Signed distance from a world point to the shape standing at the pose; exact outside and inside.</summary>
    internal abstract float Distance(in ShapePose pose, Vector3 point);

    /// <summary>Radius of a sphere about <see cref="BoundingCentre"/> that holds the whole shape.</summary>
    internal abstract float BoundingRadius(Vector3 scale);

    internal virtual Vector3 BoundingCentre(in ShapePose pose) => pose.Origin;

    /// <summary>The thinnest dimension of the shape: sweeps that cannot measure distance step by a part of it.</summary>
    internal abstract float Thickness(Vector3 scale);

    /// <summary>Normal of the shape's surface near a world point, by the slope of the distance.</summary>
    internal Vector3 NormalAt(in ShapePose pose, Vector3 point)
    {
        const float Nudge = 1e-3f;
        var gradient = new Vector3(
            Distance(pose, point + new Vector3(Nudge, 0f, 0f)) - Distance(pose, point - new Vector3(Nudge, 0f, 0f)),
            Distance(pose, point + new Vector3(0f, Nudge, 0f)) - Distance(pose, point - new Vector3(0f, Nudge, 0f)),
            Distance(pose, point + new Vector3(0f, 0f, Nudge)) - Distance(pose, point - new Vector3(0f, 0f, Nudge)));
        var length = gradient.Length();
        return length > 1e-6f ? gradient / length : Vector3.UnitY;
    }

    /// <summary>A setting of the shape changed: its pose and bounds are taken again.</summary>
    protected void ShapeChanged()
    {
        Group?.Remove(this);
        PoseLost = true;
        if (Slot >= 0)
        {
            World.Physics.BroadPhase.NoteMoved(this);
        }
    }

    protected sealed override void OnEnabled()
    {
        PoseLost = true;
        World.Physics.Add(this);
        ObjectColliders.Of(Object).Add(this);
    }

    protected sealed override void OnDisabled()
    {
        Group?.Remove(this);
        ObjectColliders.Of(Object).Remove(this);
        World.Physics.Remove(this);
    }
}
