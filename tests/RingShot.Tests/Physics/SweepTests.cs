/*
 * Checks that moving bodies are swept along their path, so that a fast one cannot jump over a thin
 * target between frames. Mover or the test itself sets a position, the host steps, and the
 * contacts are then read from a ContactLog. Frame times are chosen so that one frame covers
 * several units, far more than the half unit of most targets. Contacts never stop the mover; its
 * position stays in the hands of code.
 */
using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Physics;

namespace RingShot.Tests.Physics;

public sealed class SweepTests
{
    /// <summary>
    /// Each row is a target shape and a frame time. At 20 units a second, 0.25 s means 5 units a
    /// frame and 1/3 s about 6.7, against a target 0.5 thick.
    /// </summary>
    public static TheoryData<string, float> ThinTargets => new()
    {
        { "slab", 0.25f },
        { "segment", 0.25f },
        { "slab", 1f / 60f },
        { "segment", 0.01f },
        { "segment", 1f / 3f },
    };

    [Theory]
    [MemberData(nameof(ThinTargets))]
    public void A_bullet_at_20_units_a_second_hits_a_half_unit_target_once_at_its_near_face(string shape, float dt)
    {
        var target = shape == "slab" ? Solids.Slab("Target", 9.75f) : Solids.Segment("Target", 9.75f);
        var bullet = Solids.Bullet(Vector3.Zero, new Vector3(0f, 0f, 20f));
        using var host = Solids.Host(target, bullet);

        host.StepSeconds(1.2f, dt);

        // Frames of 0.25 s end at 5, 10 and 15, so one ends inside the target (9.75 to 10.25) and
        // the next leaves it; that must still be a single contact.
        Assert.Equal(["contact Target"], bullet.Log().Entries);
        var contact = bullet.Log().Contacts[0];
        Assert.Equal(9.75f, contact.Point.Z, 0.01f);
        // The normal points from the target back toward the bullet, against its flight.
        Assert.Equal(-1f, contact.Normal.Z, 0.01f);
        Assert.True(bullet.Position.Z > 20f, "the bullet was moved by code past the target");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_targets_crossed_in_one_step_are_reported_in_path_order(bool farEnabledFirst)
    {
        var near = Solids.Slab("Near", 2f);
        var far = Solids.Slab("Far", 4f);
        var bullet = Solids.Bullet(Vector3.Zero, new Vector3(0f, 0f, 20f));
        // The slabs start at 2 and 4, so the first frame, from 0 to 5, crosses both. Swapping the
        // order in which they join the host shows that contacts are sorted by where they lie on
        // the path.
        using var host = Solids.Host(farEnabledFirst ? [far, near, bullet] : [near, far, bullet]);

        host.Step(2, 0.25f);

        Assert.Equal(["contact Near", "contact Far"], bullet.Log().Entries);
        Assert.Equal([2f, 4f], bullet.Log().Contacts.Select(c => MathF.Round(c.Point.Z, 2)));
    }

    public static TheoryData<string, string> ShapePairs => new()
    {
        { "ball", "slab" },
        { "ball", "segment" },
        { "ball", "ball" },
        { "box", "slab" },
        { "box", "segment" },
        { "box", "ball" },
    };

    [Theory]
    [MemberData(nameof(ShapePairs))]
    public void Every_shape_pair_is_found_at_5_units_a_frame(string moving, string standing)
    {
        var target = standing switch
        {
            "slab" => Solids.Slab("Target", 9.75f),
            "segment" => Solids.Segment("Target", 9.75f),
            _ => Solids.Ball("Target", new Vector3(0f, 0f, 10f), 0.25f),
        };
        var body = new SceneObject("Mover");
        if (moving == "ball")
        {
            body.AddComponent<SphereCollider>().Radius = 0.1f;
        }
        else
        {
            body.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        }

        body.AddComponent<Body>();
        body.AddComponent<Mover>().Velocity = new Vector3(0f, 0f, 20f);
        using var host = Solids.Host(target, body);

        host.StepSeconds(1.2f, 0.25f);

        // The moving object has no ContactLog, so the contact is read from the target's side.
        Assert.Equal(["contact Mover"], target.Log().Entries);
        Assert.Equal(9.75f, target.Log().Contacts[0].Point.Z, 0.02f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_jump_after_SyncPose_is_not_swept(bool sync, int contacts)
    {
        var wall = Solids.Slab("Wall", 5f);
        var ball = Solids.Ball("Ball", Vector3.Zero, 0.1f);
        ball.AddComponent<Body>();
        using var host = Solids.Host(wall, ball);
        // This step lets the body take its starting pose before the jump; the sweep runs from
        // there.
        host.Step();

        ball.Position = new Vector3(0f, 0f, 10f);
        if (sync)
        {
            // SyncPose makes the new position the start of the next sweep, so the wall at 5 is
            // never crossed. Without it the jump from 0 to 10 is swept and gives one contact, even
            // over three steps.
            ball.RequireComponent<Body>().SyncPose();
        }

        host.Step(3);

        Assert.Equal(contacts, ball.Log().Entries.Count);
    }

    [Fact]
    public void A_turned_and_scaled_parent_carries_its_child_collider()
    {
        var parent = new SceneObject("Parent") { LocalPosition = new Vector3(0f, 0f, 6f), LocalScale = new Vector3(2f) };
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var child = Solids.Box("Plate", new Vector3(1f, 0f, 0f), new Vector3(0.25f, 1f, 1f));
        // The child's position must be kept as local to the parent; keeping its world pose would
        // leave the plate at x = 1, off the bullet's path.
        child.SetParent(parent, keepWorldPose: false);
        var bullet = Solids.Bullet(Vector3.Zero, new Vector3(0f, 0f, 20f));
        using var host = Solids.Host(parent, bullet);

        host.StepSeconds(1f, 0.25f);

        // Local +X turns to world −Z; the plate stands at z = 6 − 2, 0.5 thick along z.
        Assert.Equal(["contact Plate"], bullet.Log().Entries);
        Assert.Equal(3.75f, bullet.Log().Contacts[0].Point.Z, 0.01f);
    }
}
