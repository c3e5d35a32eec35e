using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Physics;
using RingShot.Engine.Timing;
using RingShot.Tests.Support;

namespace RingShot.Tests.Physics;

/// <summary>
/// Colliders below an object that keeps turning are met by sweeps and rays where its latest turn put them, whatever
/// changes below it: a slide of the collider's own object, a new shape, a new parent, an uneven scale, a turn of its own.
/// </summary>
public sealed class TurningHolderTests
{
    private const float Step = GameClock.PhysicsStep;

    [Fact]
    public void A_bullet_meets_a_segment_where_each_turn_of_its_ring_put_it_at_the_world_point_and_normal()
    {
        // The segment spans −10° to +10° about +Z at radii 3 to 3.5, on a ring turned a quarter round on the tower
        // and turned back on the ring; the tower turns 30° a step, so the segment faces +X at the third step, just
        // as a bullet coming in along −X reaches its outer face.
        var tower = new SceneObject("Tower");
        var ring = tower.CreateChild("Ring");
        ring.LocalRotation = MathX.Yaw(90f);
        var segment = Solids.Segment("Segment", 3f);
        segment.SetParent(ring, keepWorldPose: false);
        segment.LocalRotation = MathX.Yaw(-90f);
        var bullet = Solids.Bullet(new Vector3(4.1f, 0f, 0f), Vector3.Zero);
        using var host = Solids.Host(tower, bullet);
        var physics = host.World.Physics;
        host.Step(1, Step);

        for (var i = 0; i < 3; i++)
        {
            Assert.Empty(bullet.Log().Entries);
            tower.RotateAboutUp(30f);
            bullet.Position += new Vector3(-0.2f, 0f, 0f);
            host.Step(1, Step);
        }

        Assert.Equal(["contact Segment"], bullet.Log().Entries);
        var contact = bullet.Log().Contacts[0];
        Assert.Equal(new Vector3(3.5f, 0f, 0f), contact.Point, new Vector3Comparer(0.01f));
        Assert.Equal(Vector3.UnitX, contact.Normal, new Vector3Comparer(0.01f));

        Assert.True(physics.Raycast(new Vector3(6f, 0.1f, 0f), -Vector3.UnitX, 10f, out var hit, Layers.Mask(Layers.Default)));
        Assert.Equal(2.5f, hit.Distance, 0.001f);
        Assert.Equal(Vector3.UnitX, hit.Normal, new Vector3Comparer(0.01f));
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out _, Layers.Mask(Layers.Default)), "the ray met the segment where it stood before the turns");
    }

    [Theory]
    [InlineData("slid", true)]
    [InlineData("slid", false)]
    [InlineData("centre moved", true)]
    [InlineData("centre moved", false)]
    public void A_ball_moved_on_a_turning_holder_is_met_at_its_new_place_not_where_the_old_one_turned_to(string change, bool turnFirst)
    {
        // The ball stands 3 ahead; after three turns of 120° it moves out to 6 ahead and the holder turns 90° more,
        // onto the resting bullet Near at (6, 0, 0). Its old place would have turned onto Far at (3, 0, 0).
        var holder = new SceneObject("Holder");
        var ball = holder.CreateChild("Ball", new Vector3(0f, 0f, 3f));
        var shape = ball.AddComponent<SphereCollider>();
        var near = Solids.Bullet(new Vector3(6f, 0f, 0f), Vector3.Zero, name: "Near");
        var far = Solids.Bullet(new Vector3(3f, 0f, 0f), Vector3.Zero, name: "Far");
        using var host = Solids.Host(holder, near, far);
        host.Step(1, Step);
        for (var i = 0; i < 3; i++)
        {
            holder.RotateAboutUp(120f);
            host.Step(1, Step);
        }

        if (turnFirst)
        {
            holder.RotateAboutUp(90f);
        }

        if (change == "slid")
        {
            ball.LocalPosition = new Vector3(0f, 0f, 6f);
        }
        else
        {
            shape.Centre = new Vector3(0f, 0f, 3f);
        }

        if (!turnFirst)
        {
            holder.RotateAboutUp(90f);
        }

        host.Step(1, Step);

        Assert.Equal(["contact Ball"], near.Log().Entries);
        Assert.Empty(far.Log().Entries);
    }

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 20f)]
    public void A_ball_handed_from_one_turning_holder_to_another_is_met_where_the_second_turns_it(bool keepWorldPose, float x)
    {
        // Both holders turn 120° a step, then 90° twice after the hand-over: the ball ends 3 behind the second
        // holder's axis at (10, 0, 0) on its own place, or at (20, 0, −3) when it kept its world pose at the
        // hand-over. Left with the first holder it would stand at (0, 0, −3).
        var first = new SceneObject("First");
        var second = new SceneObject("Second") { LocalPosition = new Vector3(10f, 0f, 0f) };
        var ball = first.CreateChild("Ball", new Vector3(0f, 0f, 3f));
        ball.AddComponent<SphereCollider>();
        var bullet = Solids.Bullet(new Vector3(0f, 10f, 0f), Vector3.Zero);
        using var host = Solids.Host(first, second, bullet);
        var physics = host.World.Physics;
        host.Step(1, Step);
        for (var i = 0; i < 3; i++)
        {
            first.RotateAboutUp(120f);
            second.RotateAboutUp(120f);
            host.Step(1, Step);
        }

        ball.SetParent(second, keepWorldPose);
        for (var i = 0; i < 2; i++)
        {
            first.RotateAboutUp(90f);
            second.RotateAboutUp(90f);
            host.Step(1, Step);
        }

        var expected = new Vector3(x, 0f, -3f);
        Assert.True(physics.Raycast(expected + new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var hit, Layers.Mask(Layers.Default)));
        Assert.Equal(4.5f, hit.Distance, 0.001f);
        Assert.False(physics.Raycast(new Vector3(0f, 5f, -3f), -Vector3.UnitY, 10f, out _, Layers.Mask(Layers.Default)), "the first holder still turns the ball");

        bullet.Position = expected;
        bullet.RequireComponent<Body>().SyncPose();
        host.Step(1, Step);
        Assert.Equal(["contact Ball"], bullet.Log().Entries);
    }

    [Fact]
    public void A_box_on_an_unevenly_scaled_turning_holder_is_met_at_its_stretched_size_after_every_turn()
    {
        // Scale (2, 1, 1) on the holder: the box 1.5 ahead is 2 wide across the radius and 1 deep along it, so a ray
        // in along the radius 0.9 off its middle line meets the outer face at 2, 4 short of its start at 6.
        var holder = new SceneObject("Holder") { LocalScale = new Vector3(2f, 1f, 1f) };
        holder.CreateChild("Box", new Vector3(0f, 0f, 1.5f)).AddComponent<BoxCollider>();
        var bullet = Solids.Bullet(new Vector3(0f, 10f, 0f), Vector3.Zero);
        using var host = Solids.Host(holder, bullet);
        var physics = host.World.Physics;
        host.Step(1, Step);

        for (var i = 1; i <= 6; i++)
        {
            holder.RotateAboutUp(30f);
            host.Step(1, Step);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 30f * MathF.PI / 180f);
            var inward = Vector3.Transform(-Vector3.UnitZ, turn);
            var from = Vector3.Transform(new Vector3(0.9f, 0f, 6f), turn);
            Assert.True(physics.Raycast(from, inward, 10f, out var hit, Layers.Mask(Layers.Default)), $"no hit after turn {i}");
            Assert.Equal(4f, hit.Distance, 0.001f);
        }

        // Inside the box only because it is stretched: 0.9 to the side of its middle, where it is 1 wide each way.
        bullet.Position = new Vector3(0.9f, 0f, -1.5f);
        bullet.RequireComponent<Body>().SyncPose();
        host.Step(1, Step);
        Assert.Equal(["contact Box"], bullet.Log().Entries);
    }

    [Fact]
    public void Poses_below_a_turning_holder_read_between_turns_are_where_the_turns_put_them()
    {
        // A ball 3 ahead on a ring of the holder; the holder turns 30° a step and is read only now and then.
        var holder = new SceneObject("Holder");
        var ball = holder.CreateChild("Ring").CreateChild("Ball", new Vector3(0f, 0f, 3f));
        ball.AddComponent<SphereCollider>();
        using var host = Solids.Host(holder);
        host.Step(1, Step);

        var turns = 0;
        foreach (var quietTurns in new[] { 3, 1, 1, 4 })
        {
            for (var i = 0; i < quietTurns; i++)
            {
                holder.RotateAboutUp(30f);
                host.Step(1, Step);
                turns++;
            }

            var a = turns * 30f * MathF.PI / 180f;
            var expected = new Vector3(3f * MathF.Sin(a), 0f, 3f * MathF.Cos(a));
            Assert.Equal(expected, ball.Position, new Vector3Comparer(0.001f));
            Assert.Equal(expected, ball.WorldMatrix.Translation, new Vector3Comparer(0.001f));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ball_turning_on_its_own_on_a_turning_holder_is_met_where_both_turns_put_it(bool holderFirst)
    {
        // As a coin spins on a turning tower: the holder turns 30° a step, the coin 45° about itself, and its ball
        // stands 0.5 to its right; a resting bullet waits where both turns bring the ball after eight steps.
        var holder = new SceneObject("Holder");
        var coin = holder.CreateChild("Coin", new Vector3(0f, 0f, 3f));
        coin.AddComponent<SphereCollider>().Centre = new Vector3(0.5f, 0f, 0f);
        var bullet = Solids.Bullet(new Vector3(0f, 10f, 0f), Vector3.Zero);
        using var host = Solids.Host(holder, bullet);
        host.Step(1, Step);

        void Turn(float holderDegrees, float coinDegrees)
        {
            if (holderFirst)
            {
                holder.RotateAboutUp(holderDegrees);
            }

            coin.RotateAboutUp(coinDegrees);
            if (!holderFirst)
            {
                holder.RotateAboutUp(holderDegrees);
            }

            host.Step(1, Step);
        }

        for (var i = 0; i < 8; i++)
        {
            Turn(30f, 45f);
        }

        // Holder at 240°, coin at 360° on it: the ball 0.5 to the coin's right, turned with the holder.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 240f * MathF.PI / 180f);
        var ballAt = Vector3.Transform(new Vector3(0.5f, 0f, 3f), turn);
        Assert.True(host.World.Physics.Raycast(ballAt + new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var hit, Layers.Mask(Layers.Default)));
        Assert.Equal(4.5f, hit.Distance, 0.001f);

        bullet.Position = ballAt + new Vector3(0f, 0f, 0.3f);
        bullet.RequireComponent<Body>().SyncPose();
        Turn(30f, 45f);
        Assert.Empty(bullet.Log().Entries);

        Turn(-30f, -45f);
        Assert.Equal(["contact Coin"], bullet.Log().Entries);
    }

    [Theory]
    [InlineData(2f, new[] { "contact Ring4", "contact Post" })]
    [InlineData(0f, new[] { "contact Ring0", "contact Post" })]
    [InlineData(3.75f, new[] { "contact Post" })]
    [InlineData(4.6f, new string[0])]
    public void A_bullet_at_any_height_of_a_turning_tower_meets_the_rings_and_the_post_there(float height, string[] expected)
    {
        // Nine thin rings 0.3 tall, 0.5 apart from the ground up, round a post 4 tall: between two rings a bullet
        // passes on to the post, whose middle stands far below it. The tower's origin is sunk 5 under the ground.
        var tower = new SceneObject("Tower") { LocalPosition = new Vector3(0f, -5f, 0f) };
        tower.AddComponent<Spinner>();
        for (var i = 0; i < 9; i++)
        {
            var ring = Solids.Segment($"Ring{i}", 2f).RequireComponent<RingSectorCollider>();
            (ring.StartDegrees, ring.SpanDegrees, ring.Height) = (0f, 360f, 0.3f);
            ring.Object.SetParent(tower, keepWorldPose: false);
            ring.Object.LocalPosition = new Vector3(0f, 5f + (i * 0.5f), 0f);
        }

        var post = Solids.Segment("Post", 0.5f).RequireComponent<RingSectorCollider>();
        (post.StartDegrees, post.SpanDegrees, post.Height) = (0f, 360f, 4f);
        post.Object.SetParent(tower, keepWorldPose: false);
        post.Object.LocalPosition = new Vector3(0f, 7f, 0f);
        var bullet = Solids.Bullet(new Vector3(5f, height, 0f), Vector3.Zero);
        using var host = Solids.Host(tower, bullet);
        host.Step(10);

        // Straight down onto the rings, well off the tower's middle: the top ring's top face stands at 4.15.
        Assert.True(host.World.Physics.Raycast(new Vector3(0f, 10f, 2.25f), -Vector3.UnitY, 20f, out var hit, Layers.Mask(Layers.Default)));
        Assert.Equal(("Ring8", 5.85f), (hit.Collider.Object.Name, MathF.Round(hit.Distance, 3)));

        bullet.RequireComponent<Mover>().Velocity = new Vector3(-10f, 0f, 0f);
        host.StepSeconds(0.42f);

        Assert.Equal(expected, bullet.Log().Entries);
    }

    /// <summary>Turns its object 5° every frame.</summary>
    private sealed class Spinner : Component
    {
        protected override void OnFrame() => Object.RotateAboutUp(5f);
    }
}
