using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Physics;

namespace RingShot.Tests.Physics;

/// <summary>Colliders take their pose again only after a move or a change of shape; rays and sweeps always see the present one.</summary>
public sealed class MovedColliderTests
{
    [Theory]
    [InlineData("parent moved", 4.5f)]
    [InlineData("parent turned", 1.5f)]
    [InlineData("parent scaled", 3.125f)]
    [InlineData("radius grown", 1.5f)]
    [InlineData("centre moved", 5.5f)]
    [InlineData("none", 2.5f)]
    public void A_ray_meets_a_ball_where_its_last_change_put_it(string change, float distance)
    {
        // A ball of radius 0.5 on a child 3 units ahead of its parent, which stands at the ray's origin.
        var holder = new SceneObject("Holder");
        var ball = holder.CreateChild("Ball", new Vector3(0f, 0f, 3f)).AddComponent<SphereCollider>();
        using var host = Solids.Host(holder);
        host.Step();
        Assert.True(host.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out var before));
        Assert.Equal(2.5f, before.Distance, 0.001f);

        switch (change)
        {
            case "parent moved":
                holder.Position = new Vector3(0f, 0f, 2f);
                break;
            case "parent turned":
                // A turn of 180° puts the ball behind; the ray from behind then meets it 1.5 units out.
                holder.RotateAboutUp(180f);
                holder.Position = new Vector3(0f, 0f, 5f);
                break;
            case "parent scaled":
                // The child stands 3.75 ahead and the ball grows to a radius of 0.625.
                holder.LocalScale = new Vector3(1.25f);
                break;
            case "radius grown":
                ball.Radius = 1.5f;
                break;
            case "centre moved":
                ball.Centre = new Vector3(0f, 0f, 3f);
                break;
        }

        Assert.True(host.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out var now), "no hit after the change");
        Assert.Equal(distance, now.Distance, 0.001f);
        host.Step();
        Assert.True(host.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out var stepped), "no hit after a step");
        Assert.Equal(distance, stepped.Distance, 0.001f);
    }

    [Fact]
    public void A_bullet_strikes_a_ball_whose_parent_moved_into_its_path_between_steps()
    {
        var holder = new SceneObject("Holder") { LocalPosition = new Vector3(5f, 0f, 0f) };
        holder.CreateChild("Ball", new Vector3(0f, 0f, 3f)).AddComponent<SphereCollider>();
        var bullet = Solids.Bullet(Vector3.Zero, new Vector3(0f, 0f, 10f), layer: Layers.Default);
        using var host = Solids.Host(holder, bullet);
        host.Step();

        holder.Position = Vector3.Zero;
        host.StepSeconds(0.5f);

        Assert.Contains("contact Ball", bullet.Log().Entries);
    }

    [Theory]
    [InlineData(2.6f, 4.18f, true)]
    [InlineData(5.43f, 3.85f, true)]
    [InlineData(-2.6f, -4.18f, true)]
    [InlineData(2.6f, 4.25f, false)]
    public void A_large_ball_grazes_a_small_one_that_has_long_stood_still_across_a_cell_edge(float pathX, float standingX, bool touches)
    {
        // Radii 1.5 and 0.1: they touch when their centres pass within 1.6 of each other.
        var standing = Solids.Ball("Small", new Vector3(standingX, 0f, 0f), 0.1f);
        var rover = Solids.Bullet(new Vector3(pathX, 0f, -12f), new Vector3(0f, 0f, 10f), radius: 1.5f, layer: Layers.Default);
        using var host = Solids.Host(standing, rover);

        host.StepSeconds(2.4f);

        Assert.Equal(touches, rover.Log().Entries.Contains("contact Small"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bullet_strikes_a_ball_slid_far_out_on_a_turning_root_in_the_same_frame(bool turnFirst)
    {
        // The ball stood 3 ahead of the root; turned half round and slid out, it stands 8 ahead on the far side,
        // well beyond where the turn alone could carry it, onto a resting bullet: they touch in the very next step.
        var root = new SceneObject("Root");
        var ball = root.CreateChild("Ball", new Vector3(0f, 0f, 3f));
        ball.AddComponent<SphereCollider>();
        var bullet = Solids.Bullet(new Vector3(0.3f, 0f, 8f), Vector3.Zero, layer: Layers.Default);
        using var host = Solids.Host(root, bullet);
        host.StepSeconds(0.1f);

        if (turnFirst)
        {
            root.RotateAboutUp(180f);
            ball.LocalPosition = new Vector3(0f, 0f, -8f);
        }
        else
        {
            ball.LocalPosition = new Vector3(0f, 0f, -8f);
            root.RotateAboutUp(180f);
        }

        host.Step(1, RingShot.Engine.Timing.GameClock.PhysicsStep);

        Assert.Contains("contact Ball", bullet.Log().Entries);
    }

    [Fact]
    public void A_ray_after_a_step_meets_a_ball_whose_holder_slid_before_it()
    {
        var holder = new SceneObject("Holder");
        holder.CreateChild("Ball", new Vector3(0f, 0f, 3f)).AddComponent<SphereCollider>();
        using var host = Solids.Host(holder);
        host.StepSeconds(0.1f);

        holder.Position = new Vector3(0f, 0f, 2f);
        host.Step(1, RingShot.Engine.Timing.GameClock.PhysicsStep);

        Assert.True(host.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out var hit));
        Assert.Equal(4.5f, hit.Distance, 0.001f);
    }

    [Fact]
    public void A_bullet_strikes_a_ball_that_came_to_rest_far_from_where_it_stood()
    {
        // The holder slides 20 units and stands still; a bullet that sets off later finds the ball where it rests.
        var holder = new SceneObject("Holder");
        holder.CreateChild("Ball", Vector3.Zero).AddComponent<SphereCollider>();
        var bullet = Solids.Bullet(new Vector3(20f, 0f, -5f), Vector3.Zero, layer: Layers.Default);
        using var host = Solids.Host(holder, bullet);
        host.StepSeconds(0.1f);

        holder.Position = new Vector3(20f, 0f, 0f);
        host.StepSeconds(0.5f);
        bullet.RequireComponent<Mover>().Velocity = new Vector3(0f, 0f, 10f);
        host.StepSeconds(1f);

        Assert.Contains("contact Ball", bullet.Log().Entries);
    }
}
