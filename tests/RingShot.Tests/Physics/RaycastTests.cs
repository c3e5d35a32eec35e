/*
 * Checks what a raycast reports: the nearest hit with its point, normal and distance, the effect
 * of length and triggers, and the edges of curved segments. Each test places solids in a fresh
 * host and casts straight away without stepping, so colliders must be ready for rays as soon as
 * the host has started. Expected distances follow from the sizes given to the colliders.
 */
using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Physics;

namespace RingShot.Tests.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void A_ray_finds_the_nearest_solid_with_its_point_normal_and_distance()
    {
        // Far is listed before Near, so the result cannot come from list order. Near spans x −0.2
        // to 0.8 and still covers the ray, and the trigger ball at z 1 to 2 is nearer yet must be
        // skipped.
        using var host = Solids.Host(
            Solids.Box("Far", new Vector3(0f, 0f, 6f), Vector3.One),
            Solids.Box("Near", new Vector3(0.3f, 0f, 3f), Vector3.One),
            Solids.Ball("Zone", new Vector3(0f, 0f, 1.5f), 0.5f, trigger: true));

        // The direction has length 2 but the distance must still come out as 2.5 world units; an
        // unnormalised direction would give 1.25.
        Assert.True(host.World.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), 20f, out var hit));

        Assert.Equal("Near", hit.Object.Name);
        Assert.Equal(2.5f, hit.Distance, 0.001f);
        Assert.Equal(2.5f, hit.Point.Z, 0.001f);
        Assert.Equal(-1f, hit.Normal.Z, 0.01f);
    }

    /// <summary>
    /// Near's face stands at 2.5, so a ray of 2.4 falls short and one of 2.6 reaches it. With
    /// triggers included, the zone's surface at 1 comes first.
    /// </summary>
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

    /// <summary>
    /// The segment spans −10° to +10°, so 8° meets its inner face at radius 3 and 12° goes by. A
    /// miss is given distance 0 only to have something to compare.
    /// </summary>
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

    /// <summary>
    /// A negative span runs backwards from the start: 90° with −60° covers 30° to 90°.
    /// </summary>
    [Theory]
    [InlineData(30f, 60f)]
    [InlineData(-45f, 270f)]
    [InlineData(100f, 200f)]
    [InlineData(0f, 360f)]
    [InlineData(90f, -60f)]
    public void Rays_meet_a_ring_sector_near_both_ends_and_in_the_middle_of_its_span(float start, float span)
    {
        var obj = new SceneObject("Arc") { LocalPosition = new Vector3(5f, 0f, -5f) };
        var ring = obj.AddComponent<RingSectorCollider>();
        (ring.Inner, ring.Outer, ring.StartDegrees, ring.SpanDegrees, ring.Height) = (2f, 3f, start, span, 0.5f);
        using var host = Solids.Host(obj);

        // The samples lie 1% inside each end, as a ray exactly along an end face could go either
        // way by rounding.
        foreach (var along in new[] { 0.01f, 0.5f, 0.99f })
        {
            var a = (start + (span * along)) * MathF.PI / 180f;
            var outward = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            Assert.True(host.World.Physics.Raycast(obj.Position, outward, 10f, out var fromCentre), $"outward at {along}");
            Assert.Equal(2f, fromCentre.Distance, 0.001f);
            // Starting 10 units out and coming inward, the ray meets the outer radius of 3 after 7
            // units; from the centre it met the inner radius after 2.
            Assert.True(host.World.Physics.Raycast(obj.Position + (outward * 10f), -outward, 20f, out var fromOutside), $"inward at {along}");
            Assert.Equal(7f, fromOutside.Distance, 0.001f);
        }
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_it_at_once()
    {
        using var host = Solids.Host(Solids.Box("Box", Vector3.Zero, Vector3.One));

        Assert.True(host.World.Physics.Raycast(new Vector3(0.1f, 0f, 0f), Vector3.UnitX, 5f, out var hit));
        Assert.Equal(0f, hit.Distance);
        // A zero direction gives no ray to follow, so the answer is false rather than an
        // exception.
        Assert.False(host.World.Physics.Raycast(new Vector3(2f, 0f, 0f), Vector3.Zero, 5f, out _));
    }
}
