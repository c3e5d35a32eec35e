/*
 * Checks that the physics world follows objects being switched off, switched on and destroyed. The
 * tests place a slab at z 2 and, in two of them, a bullet moving along z, step the host, and read
 * the contacts from the objects' logs or the collider list from the world.
 */
using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Physics;

namespace RingShot.Tests.Physics;

public sealed class ActivityTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_switched_off_collider_is_neither_hit_nor_listed_and_counts_again_when_switched_on(bool switchParent)
    {
        var wall = Solids.Slab("Wall", 2f);
        var holder = new SceneObject("Holder");
        wall.SetParent(holder, keepWorldPose: false);
        var bullet = Solids.Bullet(Vector3.Zero, new Vector3(0f, 0f, 20f));
        using var host = Solids.Host(holder, bullet);
        var physics = host.World.Physics;
        var switched = switchParent ? holder : wall;

        switched.SetActive(false);
        Assert.DoesNotContain(wall.RequireComponent<BoxCollider>(), physics.Colliders);
        host.Step(2, 0.25f);
        Assert.Empty(bullet.Log().Entries);
        // The ray runs from z -1 to z 9, straight through the slab's place.
        Assert.False(physics.Raycast(new Vector3(0f, 0f, -1f), Vector3.UnitZ, 10f, out _));

        switched.SetActive(true);
        // Two steps of 0.25 seconds at speed 20 carried the bullet 10 units, past the slab, so it
        // goes back to the start; SyncPose takes the new position into the body, so the jump back
        // is not swept as movement.
        bullet.Position = Vector3.Zero;
        bullet.RequireComponent<Body>().SyncPose();
        host.Step(2, 0.25f);

        Assert.Equal(["contact Wall"], bullet.Log().Entries);
        Assert.Contains(wall.RequireComponent<BoxCollider>(), physics.Colliders);
    }

    [Fact]
    public void A_switched_off_body_is_not_swept()
    {
        var wall = Solids.Slab("Wall", 2f);
        var bullet = Solids.Bullet(Vector3.Zero, new Vector3(0f, 0f, 20f));
        using var host = Solids.Host(wall, bullet);
        bullet.SetActive(false);

        // Moved from 0 to 5 while off, the bullet crosses the slab at 2 without a sweep.
        bullet.Position = new Vector3(0f, 0f, 5f);
        host.Step(2);
        bullet.SetActive(true);
        host.Step();

        // Re-enabled, the body sweeps from where it was switched on, past the wall behind it.
        Assert.Empty(bullet.Log().Entries);
        Assert.Empty(wall.Log().Entries);
    }

    [Fact]
    public void A_destroyed_collider_leaves_the_list_at_the_end_of_the_frame()
    {
        var wall = Solids.Slab("Wall", 2f);
        using var host = Solids.Host(wall);
        var collider = wall.RequireComponent<BoxCollider>();

        wall.Destroy();
        // Destroy only marks the object: the collider stays listed until the step below ends the
        // frame.
        Assert.Contains(collider, host.World.Physics.Colliders);
        host.Step();

        Assert.Empty(host.World.Physics.Colliders);
    }
}
