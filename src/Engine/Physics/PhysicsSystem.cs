using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Engine.Physics;

/// <summary>
/// The contacts of a world. Colliders and bodies join while enabled and leave when disabled, so inactive objects
/// cost nothing. After the per-physics-step calls of each step: every body's colliders are swept from the
/// previous step's placement to the present one against the other active colliders at their present placement;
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
    private readonly List<Collider> moved = [];
    private readonly List<Touch> found = [];
    private readonly List<Touch> reports = [];
    private readonly Sweep sweep = new();
    private readonly StandingGrid grid = new();
    private int steps;
    private HashSet<long> touching = [];
    private HashSet<long> wasTouching = [];
    private int nextId;

    public PhysicsSystem(World world) => this.world = world;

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
            if ((layerMask & Layers.Mask(c.Layer)) == 0 || (c.IsTrigger && !includeTriggers))
            {
                continue;
            }

            if (c.Queued)
            {
                Retake(c);
            }
            else if (c.PoseStale)
            {
                c.Refresh();
            }

            if (RayMarch.Distance(c, c.Pose, origin, dir, best) is { } distance && (nearest is null || distance < best))
            {
                best = distance;
                nearest = c;
            }
        }

        if (nearest is null)
        {
            return false;
        }

        // The normal only of the nearest: the slope of the distance takes six measurements.
        var point = origin + (dir * best);
        hit = new RayHit(nearest, point, nearest.NormalAt(nearest.Pose, point), best);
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
        Requeue(c);
    }

    /// <summary>Takes the collider's pose again before it is next used: it moved, its shape changed, or it joined.</summary>
    internal void Requeue(Collider c)
    {
        if (!c.Queued)
        {
            c.Queued = true;
            moved.Add(c);
        }
    }

    internal void Remove(Collider c)
    {
        grid.Remove(c);
        RemoveAt(colliders, c.Slot, static (x, i) => x.Slot = i);
    }

    internal void Add(Body b)
    {
        b.Slot = bodies.Count;
        bodies.Add(b);
    }

    internal void Remove(Body b) => RemoveAt(bodies, b.Slot, static (x, i) => x.Slot = i);

    protected internal override void AfterPhysicsStep()
    {
        // Only colliders whose object moved since their pose was taken; the rest stand where they stood.
        steps++;
        foreach (var c in moved)
        {
            if (c.Queued)
            {
                c.Queued = false;
                if (c.Slot < 0)
                {
                    continue;
                }

                if (c.Loose)
                {
                    Retake(c);
                }
                else
                {
                    c.Defer();
                    grid.Moved(c, steps);
                }
            }
        }

        moved.Clear();

        (wasTouching, touching) = (touching, wasTouching);
        touching.Clear();
        reports.Clear();
        foreach (var body in bodies)
        {
            SweepBody(body);
        }

        grid.Settle(steps);
        Report();
    }

    /// <summary>Takes the collider's pose now; it roams in the grid until it stands still for a step.</summary>
    private void Retake(Collider c)
    {
        c.Queued = false;
        c.Refresh();
        grid.Moved(c, steps);
    }

    private static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private static void RemoveAt<T>(List<T> list, int slot, Action<T, int> setSlot)
    {
        var last = list.Count - 1;
        if (slot < 0 || slot > last)
        {
            return;
        }

        setSlot(list[slot], -1);
        if (slot != last)
        {
            list[slot] = list[last];
            setSlot(list[slot], slot);
        }

        list.RemoveAt(last);
    }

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

        // The grid's search holds every collider whose bounds the sweep can meet; the order does not matter,
        // as touches are put in path order.
        var candidates = grid.Near(sweep.FromCentre, sweep.ToCentre, sweep.Reach + Sweep.Margin) ?? colliders;
        foreach (var other in candidates)
        {
            if (ReferenceEquals(other.Object, mover.Object) || (mover.IsTrigger && other.IsTrigger) || !Rules.Touch(mover.Layer, other.Layer))
            {
                continue;
            }

            if (other.PoseStale)
            {
                if (!sweep.MayReach(other.AnchoredCentre(), other.AnchorRadius))
                {
                    continue;
                }

                other.Refresh();
            }

            if (!sweep.MayTouch(other))
            {
                continue;
            }

            var key = PairKey(mover, other);
            if (!touching.Contains(key) && sweep.FirstTouch(other, out var time, out var point, out var normal))
            {
                touching.Add(key);
                InsertInPathOrder(found, new Touch(mover, other, time, point, normal));
            }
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

        var components = receiver.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsEnabled)
            {
                continue;
            }

            try
            {
                if (entry)
                {
                    c.DispatchTriggerEntered(contact.Other);
                }
                else
                {
                    c.DispatchContact(contact);
                }
            }
            catch (Exception ex)
            {
                world.ReportException(c, ex);
            }
        }
    }
}
