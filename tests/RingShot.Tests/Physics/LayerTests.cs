/*
 * Checks that layer numbers decide which colliders touch and which ones a ray may meet. The sweep
 * test and the LayerRules test look at the same pair rules from two sides, once through a running
 * world and once on a bare rules object, while a ray mask is a separate filter given with each
 * call. Hosted tests build their objects with Solids first, start the host, and only then step or
 * cast.
 */
using System.Numerics;
using RingShot.Engine.Physics;

namespace RingShot.Tests.Physics;

public sealed class LayerTests
{
    [Theory]
    [InlineData(Layers.Bullet, Layers.Player, false)]
    [InlineData(Layers.Bullet, Layers.Bullet, false)]
    [InlineData(Layers.Bullet, Layers.Default, true)]
    [InlineData(Layers.Player, Layers.Default, true)]
    [InlineData(Layers.Default, Layers.Player, true)]
    public void Bullets_pass_the_players_tank_and_each_other(int moving, int standing, bool touches)
    {
        var target = Solids.Box("Target", new Vector3(0f, 0f, 2.5f), Vector3.One, standing);
        var bullet = Solids.Bullet(Vector3.Zero, new Vector3(0f, 0f, 20f), layer: moving);
        using var host = Solids.Host(target, bullet);

        // A frame of 0.25 s at 20 units a second carries the bullet 5 units, right through the box
        // that spans z 2 to 3. An empty log therefore means the layers were kept apart, not that
        // the bullet fell short.
        host.Step(2, 0.25f);

        Assert.Equal(touches ? ["contact Target"] : [], bullet.Log().Entries);
        Assert.Equal(touches, host.World.Physics.Rules.Touch(standing, moving));
    }

    [Fact]
    public void Rules_can_set_layers_apart_and_bring_them_back_both_ways()
    {
        var rules = new LayerRules();

        // Set as (5, Default) but asked as (Default, 5): a rule has to hold in either order.
        rules.Ignore(5, Layers.Default);
        Assert.False(rules.Touch(Layers.Default, 5));
        Assert.True(rules.Touch(5, 5));

        rules.Allow(Layers.Player, Layers.Bullet);
        Assert.True(rules.Touch(Layers.Bullet, Layers.Player));
        Assert.False(rules.Touch(Layers.Bullet, Layers.Bullet));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void A_layer_outside_0_to_31_is_refused_when_set(int layer)
    {
        var ball = Solids.Ball("Ball", Vector3.Zero, 0.1f).RequireComponent<SphereCollider>();

        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Layer = layer);
        Assert.Equal(Layers.Default, ball.Layer);
    }

    [Fact]
    public void A_ray_mask_passes_layers_left_out()
    {
        var tank = Solids.Box("Tank", new Vector3(0f, 0f, 2f), Vector3.One, Layers.Player);
        var wall = Solids.Box("Wall", new Vector3(0f, 0f, 5f), Vector3.One);
        using var host = Solids.Host(tank, wall);

        Assert.True(host.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var any));
        // The inverted mask leaves out only the Player bit, so the ray passes the tank's face at
        // 1.5 and meets the wall at 4.5.
        Assert.True(host.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var masked, ~Layers.Mask(Layers.Player)));

        Assert.Same(tank, any.Object);
        Assert.Same(wall, masked.Object);
    }
}
