using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Engine.Physics;

/// <summary>
/// What the contacts keep so that a sweep or ray looks only at the colliders near its path and takes a collider's
/// pose only when it needs it: the colliders whose object moved since the last physics step, the rigid groups kept
/// in the space of an object that turns or slides, and the grid of colliders that stand still.
/// </summary>
internal sealed class BroadPhase
{
    private readonly StandingGrid grid = new();
    private readonly List<RigidGroup> groups = [];
    private readonly Stack<RigidGroup> spareGroups = [];
    private readonly List<Collider> movedSinceStep = [];
    private readonly List<(RigidGroup Group, Vector3 Position, Quaternion Rotation)> nearGroups = [];
    private int steps;

    /// <summary>The rigid groups, in the order they were opened (a closed one's place taken by the last).</summary>
    public IReadOnlyList<RigidGroup> Groups => groups;

    /// <summary>The rigid group kept in <paramref name="anchor"/>'s space, opened (from the spare ones) when it has none.</summary>
    public RigidGroup GroupOf(SceneObject anchor)
    {
        var record = ObjectColliders.Of(anchor);
        if (record.Group is { } kept)
        {
            return kept;
        }

        var group = spareGroups.Count > 0 ? spareGroups.Pop() : new RigidGroup();
        group.Open(anchor);
        group.Slot = groups.Count;
        groups.Add(group);
        record.Group = group;
        return group;
    }

    /// <summary>Lists the collider for the next physics step, which takes its pose again or defers it: it moved, its shape changed, or it joined.</summary>
    public void NoteMoved(Collider c)
    {
        if (!c.ListedAsMoved)
        {
            c.ListedAsMoved = true;
            movedSinceStep.Add(c);
        }
    }

    /// <summary>The collider was disabled.</summary>
    public void Remove(Collider c) => grid.Remove(c);

    /// <summary>Brings the pose of a collider standing on its own (in no group) up to date, for a ray.</summary>
    public void BringUpToDate(Collider c)
    {
        if (c.ListedAsMoved)
        {
            TakePoseNow(c);
        }
        else if (c.PoseDeferred)
        {
            c.TakePose();
        }
    }

    /// <summary>
    /// At the start of a physics step, looks at the colliders whose object moved since the last one; the rest stand
    /// where they stood.
    /// </summary>
    public void BeginStep()
    {
        steps++;
        foreach (var c in movedSinceStep)
        {
            if (c.ListedAsMoved)
            {
                c.ListedAsMoved = false;
                if (c.Slot < 0)
                {
                    continue;
                }

                if (c.PoseLost)
                {
                    TakePoseNow(c);
                }
                else if (c.Group is not null)
                {
                    // Sweeps meet it through its group now.
                    grid.Remove(c);
                }
                else
                {
                    c.DeferPose();
                    grid.Moved(c, steps);
                }
            }
        }

        movedSinceStep.Clear();
    }

    /// <summary>After the sweeps of a physics step: groups whose anchor stood still break up, colliders that stood still are filed.</summary>
    public void EndStep()
    {
        BreakUpStillGroups();
        grid.FileStill(steps);
    }

    /// <summary>
    /// The colliders standing on their own whose bounding spheres may come within <paramref name="reach"/> of the
    /// segment from <paramref name="from"/> to <paramref name="to"/>, or null when every collider must be looked at.
    /// </summary>
    public List<Collider>? Near(Vector3 from, Vector3 to, float reach) => grid.Near(from, to, reach);

    /// <summary>
    /// The groups that the sweep of <paramref name="mover"/> may meet, each with its anchor's present position and
    /// rotation.
    /// </summary>
    public List<(RigidGroup Group, Vector3 Position, Quaternion Rotation)> GroupsNear(Sweep sweep, Collider mover, LayerRules rules)
    {
        nearGroups.Clear();
        foreach (var group in groups)
        {
            // A body moved by code is a group of its own: nothing to meet there.
            var members = group.Members;
            if (members.Count == 0 || (members.Count == 1 && ReferenceEquals(members[0].Object, mover.Object)) || !group.MayTouchLayer(rules, mover.Layer))
            {
                continue;
            }

            group.AnchorPose(out var position, out var rotation);
            group.Bounds(out var centre, out var radius);
            if (sweep.MayReach(position + Vector3.Transform(centre, rotation), radius + Sweep.Margin))
            {
                nearGroups.Add((group, position, rotation));
            }
        }

        return nearGroups;
    }

    /// <summary>
    /// Closes the groups left without members, and breaks up those whose anchor did not move in this step: their
    /// members take their poses and stand in the grid like any collider that stood still.
    /// </summary>
    private void BreakUpStillGroups()
    {
        for (var i = groups.Count - 1; i >= 0; i--)
        {
            var group = groups[i];
            if (group.AnchorMoved && group.Members.Count > 0)
            {
                group.AnchorMoved = false;
                continue;
            }

            var members = group.Members;
            for (var m = members.Count - 1; m >= 0; m--)
            {
                var c = members[m];
                group.Remove(c);
                c.TakePose();
                grid.Moved(c, steps);
            }

            ObjectColliders.Of(group.Anchor!).Group = null;
            group.Close();
            Slots.RemoveAt(groups, group.Slot, static (x, slot) => x.Slot = slot);
            spareGroups.Push(group);
        }
    }

    /// <summary>Takes the collider's pose now; it roams in the grid until it stands still for a step.</summary>
    private void TakePoseNow(Collider c)
    {
        c.ListedAsMoved = false;
        c.TakePose();
        grid.Moved(c, steps);
    }
}
