using System.Numerics;

namespace RingShot.Tests.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void A_ray_finds_the_nearest_solid_with_its_point_normal_and_distance()
    {
        using var host = Solids.Host(
            Solids.Box("Far", new Vector3(0f, 0f, 6f), Vector3.One),
            Solids.Box("Near", new Vector3(0.3f, 0f, 3f), Vector3.One),
            Solids.Ball("Zone", new Vector3(0f, 0f, 1.5f), 0.5f, trigger: true));

        Assert.True(host.World.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), 20f, out var hit));

        Assert.Equal("Near", hit.Object.Name);
        Assert.Equal(2.5f, hit.Distance, 0.001f);
        Assert.Equal(2.5f, hit.Point.Z, 0.001f);
        Assert.Equal(-1f, hit.Normal.Z, 0.01f);
    }

    [Theory]
    [InlineData(2.4f, false, null)]
    [InlineData(2.6f, false, "Near")]
    [InlineData(20f, true, "Zone")]
    public void A_ray_stops_at_its_length_and_sees_triggers_only_when_asked(float length, bool triggers, string? expected)
    {
        using var host = Solids.Host(
            Solids.Box("Near", new Vector3(0f, 0f, 3f), Vector3.One),
            Solids.Ball("Zone", new Vector3(0f, 0f, 1.5f), 0.5f, trigger: true));

        var found = host.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, length, out var hit, includeTriggers: triggers);

        Assert.Equal(expected is not null, found);
        Assert.Equal(expected, found ? hit.Object.Name : null);
    }

    [Theory]
    [InlineData(0f, "Segment", 3f)]
    [InlineData(8f, "Segment", 3f)]
    [InlineData(12f, null, 0f)]
    public void A_ray_from_the_ring_centre_meets_a_segment_only_within_its_span(float degrees, string? expected, float distance)
    {
        using var host = Solids.Host(Solids.Segment("Segment", 3f));
        var direction = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));

        var found = host.World.Physics.Raycast(Vector3.Zero, direction, 10f, out var hit);

        Assert.Equal(expected, found ? hit.Object.Name : null);
        Assert.Equal(distance, found ? hit.Distance : 0f, 0.001f);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_it_at_once()
    {
        using var host = Solids.Host(Solids.Box("Box", Vector3.Zero, Vector3.One));

        Assert.True(host.World.Physics.Raycast(new Vector3(0.1f, 0f, 0f), Vector3.UnitX, 5f, out var hit));
        Assert.Equal(0f, hit.Distance);
        Assert.False(host.World.Physics.Raycast(new Vector3(2f, 0f, 0f), Vector3.Zero, 5f, out _));
    }
}
