using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Engine.Physics;

/// <summary>
/// The contacts of a world. Colliders and bodies join while enabled and leave when disabled, so inactive objects
/// cost nothing. After the per-physics-step calls of each step: every body's colliders are swept from the
/// previous step's pose to the present one against the other active colliders at their present pose;
/// then the touches that began in this step are reported, body by body in the order the bodies were enabled and
/// each body's touches in path order.
/// <para>Solid against solid: <see cref="Component"/>.OnContact on every enabled component of both objects, the
/// body's first. A trigger and a solid: OnTriggerEntered on the trigger's object, then on the other's. Two triggers
/// never meet. Only pairs with a body are looked at, so scenery resting in a trigger does not enter it. A pair is
/// reported once when it begins to touch and again only after a step in which it did not touch.</para>
/// </summary>
public sealed class PhysicsSystem : WorldSystem
{
    private readonly World world;
    private readonly List<Collider> colliders = [];
    private readonly List<Body> bodies = [];
    private readonly List<Touch> found = [];
    private readonly List<Touch> reports = [];
    private readonly Sweep sweep = new();
    private HashSet<long> touching = [];
    private HashSet<long> wasTouching = [];
    private int nextId;

    public PhysicsSystem(World world) => this.world = world;

    /// <summary>The caches that let sweeps and rays look only at colliders near their path.</summary>
    internal BroadPhase BroadPhase { get; } = new();

    /// <summary>Which layers touch; a new world keeps bullets off the player and off each other.</summary>
    public LayerRules Rules { get; } = new();

    /// <summary>Enabled colliders, in the order they were enabled (a removal moves the last one into its place).</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>
    /// The first collider along a ray, by sphere tracing on the shapes' exact distances (to 0.0001 units).
    /// Triggers are passed unless <paramref name="includeTriggers"/>; a ray that starts inside a collider hits it at 0.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, int layerMask = Layers.All, bool includeTriggers = false)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        var dir = Vector3.Normalize(direction);
        var best = maxDistance;
        Collider? nearest = null;
        foreach (var c in colliders)
        {
            if (c.Group is not null || (layerMask & Layers.Mask(c.Layer)) == 0 || (c.IsTrigger && !includeTriggers))
            {
                continue;
            }

            BroadPhase.BringUpToDate(c);
            if (RayMarch.Distance(c, c.Pose, origin, dir, best) is { } distance && (nearest is null || distance < best))
            {
                best = distance;
                nearest = c;
            }
        }

        // Members are met in their anchor's space, the ray turned into it once a group; a tie goes to the collider
        // enabled first, as in the list above.
        RigidGroup? nearestGroup = null;
        var nearestOrigin = Vector3.Zero;
        var nearestDirection = Vector3.Zero;
        var groups = BroadPhase.Groups;
        for (var g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            if (!group.HasLayerIn(layerMask) || !group.LocalRay(origin, dir, best, out var localOrigin, out var localDirection))
            {
                continue;
            }

            var members = group.Members;
            for (var i = 0; i < members.Count; i++)
            {
                var c = members[i];
                if ((layerMask & Layers.Mask(c.Layer)) == 0 || (c.IsTrigger && !includeTriggers)
                    || RayMarch.Distance(c, c.LocalPose, localOrigin, localDirection, best) is not { } along)
                {
                    continue;
                }

                if (nearest is null || along < best || (along == best && c.Slot < nearest.Slot))
                {
                    best = along;
                    nearest = c;
                    nearestGroup = group;
                    nearestOrigin = localOrigin;
                    nearestDirection = localDirection;
                }
            }
        }

        if (nearest is null)
        {
            return false;
        }

        // The normal only of the nearest: the slope of the distance takes six measurements.
        var point = origin + (dir * best);
        Vector3 normal;
        if (nearestGroup is not null)
        {
            nearestGroup.AnchorPose(out _, out var rotation);
            normal = Vector3.Transform(nearest.NormalAt(nearest.LocalPose, nearestOrigin + (nearestDirection * best)), rotation);
        }
        else
        {
            normal = nearest.NormalAt(nearest.Pose, point);
        }

        hit = new RayHit(nearest, point, normal, best);
        return true;
    }

    internal void Add(Collider c)
    {
        if (c.Id == 0)
        {
            c.Id = ++nextId;
        }

        c.Slot = colliders.Count;
        colliders.Add(c);
        BroadPhase.NoteMoved(c);
    }

    internal void Remove(Collider c)
    {
        BroadPhase.Remove(c);
        Slots.RemoveAt(colliders, c.Slot, static (x, i) => x.Slot = i);
    }

    internal void Add(Body b)
    {
        b.Slot = bodies.Count;
        bodies.Add(b);
    }

    internal void Remove(Body b) => Slots.RemoveAt(bodies, b.Slot, static (x, i) => x.Slot = i);

    protected internal override void AfterPhysicsStep()
    {
        BroadPhase.BeginStep();
        (wasTouching, touching) = (touching, wasTouching);
        touching.Clear();
        reports.Clear();
        foreach (var body in bodies)
        {
            SweepBody(body);
        }

        BroadPhase.EndStep();
        Report();
    }

    private static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private static void InsertInPathOrder(List<Touch> list, Touch touch)
    {
        var i = list.Count;
        while (i > 0 && Touch.InPathOrder(list[i - 1], touch) > 0)
        {
            i--;
        }

        list.Insert(i, touch);
    }

    private void SweepBody(Body body)
    {
        var obj = body.Object;
        var motion = new Motion(body.LastPosition, body.LastRotation, obj.Position, obj.Rotation, Vector3.Abs(obj.LossyScale));
        body.SyncPose();
        found.Clear();
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { IsEnabled: true } mover)
            {
                SweepCollider(mover, motion);
            }
        }

        foreach (var touch in found)
        {
            if (!wasTouching.Contains(PairKey(touch.Mover, touch.Other)))
            {
                reports.Add(touch);
            }
        }
    }

    private void SweepCollider(Collider mover, in Motion motion)
    {
        sweep.Begin(mover, motion);

        // The grid's search holds every collider whose bounds the sweep can meet, groups' members aside; the order
        // does not matter, as touches are put in path order.
        var candidates = BroadPhase.Near(sweep.FromCentre, sweep.ToCentre, sweep.Reach + Sweep.Margin) ?? colliders;
        foreach (var other in candidates)
        {
            if (other.Group is not null || !Meets(mover, other))
            {
                continue;
            }

            if (other.PoseDeferred)
            {
                if (!sweep.MayReach(other.AnchoredCentre(), other.AnchorRadius))
                {
                    continue;
                }

                other.TakePose();
            }

            if (sweep.MayReach(other.BoundCentre, other.BoundRadius))
            {
                Record(mover, other, other.Pose, other.BoundCentre, Vector3.Zero, Quaternion.Identity);
            }
        }

        foreach (var (group, position, rotation) in BroadPhase.GroupsNear(sweep, mover, Rules))
        {
            SweepGroup(mover, motion, group, position, rotation);
        }
    }

    /// <summary>
    /// Sweeps the mover against a group's members in the group's space (its anchor at <paramref name="position"/>,
    /// turned by <paramref name="rotation"/>), the path turned into it once; only members at the heights the path
    /// reaches are looked at.
    /// </summary>
    private void SweepGroup(Collider mover, in Motion motion, RigidGroup group, Vector3 position, Quaternion rotation)
    {
        sweep.Begin(mover, motion.InSpace(position, rotation));
        var reach = sweep.Reach + Sweep.Margin;
        var low = MathF.Min(sweep.FromCentre.Y, sweep.ToCentre.Y) - reach;
        var high = MathF.Max(sweep.FromCentre.Y, sweep.ToCentre.Y) + reach;
        group.Heights(low, high, out var first, out var end);
        var members = group.Members;
        for (var i = first; i < end; i++)
        {
            var other = members[i];
            if (Meets(mover, other) && sweep.MayReach(other.LocalCentre, other.BoundRadius))
            {
                Record(mover, other, other.LocalPose, other.LocalCentre, position, rotation);
            }
        }
    }

    private bool Meets(Collider mover, Collider other) =>
        !ReferenceEquals(other.Object, mover.Object) && !(mover.IsTrigger && other.IsTrigger) && Rules.Touch(mover.Layer, other.Layer);

    /// <summary>Records the first touch of a pair not yet touching, its point and normal put back from the sweep's space (the world's when identity).</summary>
    private void Record(Collider mover, Collider other, in ShapePose pose, Vector3 centre, Vector3 spacePosition, Quaternion spaceRotation)
    {
        var key = PairKey(mover, other);
        if (!touching.Contains(key) && sweep.FirstTouch(other, pose, centre, out var time, out var point, out var normal))
        {
            touching.Add(key);
            InsertInPathOrder(found, new Touch(mover, other, time, spacePosition + Vector3.Transform(point, spaceRotation), Vector3.Transform(normal, spaceRotation)));
        }
    }

    private void Report()
    {
        foreach (var touch in reports)
        {
            var ahead = new Contact(touch.Other, touch.Mover, touch.Point, touch.Normal);
            var back = new Contact(touch.Mover, touch.Other, touch.Point, -touch.Normal);
            if (!touch.IsTriggerEntry)
            {
                Deliver(ahead, entry: false);
                Deliver(back, entry: false);
            }
            else if (touch.Other.IsTrigger)
            {
                Deliver(back, entry: true);
                Deliver(ahead, entry: true);
            }
            else
            {
                Deliver(ahead, entry: true);
                Deliver(back, entry: true);
            }
        }
    }

    /// <summary>Hands one side of a touch to every enabled component of the receiving collider's object.</summary>
    private void Deliver(in Contact contact, bool entry)
    {
        var receiver = contact.Own;
        if (!receiver.IsEnabled)
        {
            return;
        }

        if (entry)
        {
            Dispatcher.ToEnabled(world, receiver.Object.Components, contact, static (Component c, in Contact touch) => c.DispatchTriggerEntered(touch.Other));
        }
        else
        {
            Dispatcher.ToEnabled(world, receiver.Object.Components, contact, static (Component c, in Contact touch) => c.DispatchContact(touch));
        }
    }
}
