/*
 * Checks when touches are reported and to whom: contacts between solids, entries into triggers,
 * and what happens when a receiver throws. A touch is told once when it begins, to both objects,
 * and again only after it has ended. Bodies decide which pairs are looked at, so an overlap
 * between two objects without one stays silent. Tests change the scene after the host has started,
 * step it, and compare the logs of both sides.
 */
using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Physics;

namespace RingShot.Tests.Physics;

public sealed class TouchReportTests
{
    /// <summary>
    /// Inside is the centre of the block, which spans z 4.5 to 5.5; Outside is well clear of it.
    /// </summary>
    private static readonly Vector3 Inside = new(0f, 0f, 5f);
    private static readonly Vector3 Outside = new(0f, 0f, -3f);

    [Fact]
    public void A_touch_is_reported_once_while_it_lasts_and_again_after_leaving_and_coming_back()
    {
        var block = Solids.Box("Block", Inside, Vector3.One);
        var ball = Solids.Ball("Ball", Outside, 0.1f);
        ball.AddComponent<Body>();
        using var host = Solids.Host(block, ball);

        ball.Position = Inside;
        host.Step(10);
        Assert.Equal(["contact Block"], ball.Log().Entries);

        ball.Position = Outside;
        // These steps let the touch end while the ball is away; the return then counts as a new
        // one.
        host.Step(3);
        ball.Position = Inside;
        host.Step(3);

        Assert.Equal(["contact Block", "contact Block"], ball.Log().Entries);
        Assert.Equal(["contact Ball", "contact Ball"], block.Log().Entries);
    }

    [Fact]
    public void Both_objects_get_the_contact_each_seeing_the_other()
    {
        var block = Solids.Slab("Block", 2f);
        var bullet = Solids.Bullet(Vector3.Zero, new Vector3(0f, 0f, 20f));
        using var host = Solids.Host(block, bullet);

        host.Step(2, 0.25f);

        var struck = Assert.Single(bullet.Log().Contacts);
        var hit = Assert.Single(block.Log().Contacts);
        Assert.Same(block, struck.Object);
        Assert.Same(bullet, hit.Object);
        // Own is the receiver's collider and Object the other side. Both contacts share one point,
        // while the normals are opposite, each pointing toward its receiver.
        Assert.Same(bullet.RequireComponent<SphereCollider>(), struck.Own);
        Assert.Equal(struck.Point, hit.Point);
        Assert.Equal(-1f, struck.Normal.Z, 0.01f);
        Assert.Equal(1f, hit.Normal.Z, 0.01f);
    }

    /// <summary>
    /// At 4 units a second the tank creeps over the coin through many frames; at 60 with 0.25 s
    /// frames it leaps 15 units and clears it in one. Both must give a single entry.
    /// </summary>
    [Theory]
    [InlineData(4f, 1f / 60f)]
    [InlineData(60f, 0.25f)]
    public void A_code_moved_tank_driving_over_a_coin_enters_it_once(float speed, float dt)
    {
        // The coin rests on the top of its tower; scenery without a body never enters a trigger.
        var tower = Solids.Box("Tower", new Vector3(0f, -0.3f, 5f), new Vector3(1f, 0.6f, 1f));
        var coin = Solids.Ball("Coin", new Vector3(0f, 0.25f, 5f), 0.3f, trigger: true);
        // The tank's underside is at 0.35, above the tower's top at 0 but below the coin's top at
        // 0.55, so it meets only the coin. The coin itself dips 0.05 into the tower, yet neither
        // has a body and the tower's log stays empty.
        var tank = Solids.Box("Tank", new Vector3(0f, 0.6f, 0f), new Vector3(1f, 0.5f, 1.4f), Layers.Player);
        tank.AddComponent<Body>();
        tank.AddComponent<Mover>().Velocity = new Vector3(0f, 0f, speed);
        using var host = Solids.Host(tower, coin, tank);

        host.RunUntil("the tank passed the coin", () => tank.Position.Z > 10f, dt: dt);
        // One more frame after passing would show a late or repeated entry.
        host.Step(1, dt);

        Assert.Equal(["entered Tank"], coin.Log().Entries);
        Assert.Equal(["entered Coin"], tank.Log().Entries);
        Assert.Empty(tower.Log().Entries);
    }

    [Fact]
    public void A_body_standing_in_a_trigger_when_enabled_enters_it_at_the_next_step()
    {
        var coin = Solids.Ball("Coin", Vector3.Zero, 0.5f, trigger: true);
        var tank = Solids.Box("Tank", new Vector3(0.2f, 0f, 0f), Vector3.One);
        using var host = Solids.Host(coin, tank);
        // The two overlap from the start, but without a body nothing is reported. Adding one is
        // enough to make the entry come, though the tank never moves.
        host.Step(3);
        Assert.Empty(coin.Log().Entries);

        tank.AddComponent<Body>();
        host.Step(3);

        Assert.Equal(["entered Tank"], coin.Log().Entries);
    }

    [Fact]
    public void A_throwing_contact_call_is_logged_with_the_object_path_and_the_frame_goes_on()
    {
        var wall = Solids.Slab("Wall", 2f);
        var bullet = Solids.Bullet(Vector3.Zero, new Vector3(0f, 0f, 20f));
        // Set before the second log is added, so the first one throws. The second must still get
        // its contact, as must the wall.
        bullet.Log().ThrowOnContact = true;
        var second = bullet.AddComponent<ContactLog>();
        var holder = new SceneObject("Holder");
        bullet.SetParent(holder, keepWorldPose: false);
        using var host = Solids.Host(wall, holder);

        host.Step(3, 0.25f);

        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("Holder/Bullet (ContactLog)", error);
        Assert.Contains("contact failed", error);
        Assert.Equal(["contact Wall"], second.Entries);
        Assert.Equal(["contact Bullet"], wall.Log().Entries);
        // Three frames of 5 units: the exception did not keep Mover from running.
        Assert.Equal(15f, bullet.Position.Z, 0.01f);
    }
}
