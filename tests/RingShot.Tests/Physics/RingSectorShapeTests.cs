/*
 * Checks the signed distance of a ring sector collider, negative inside and positive outside, and
 * that the shape agrees with the mesh built from the same numbers. Quarter and At share one frame:
 * both are raised by 1 in y and measure angles from +Z toward +X, so a test can name a point by
 * degrees, radius and height. The last test leaves distances and sends bullets at two segments to
 * see that the gap between them is open.
 */
using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Physics;
using RingShot.Engine.Rendering;

namespace RingShot.Tests.Physics;

public sealed class RingSectorShapeTests
{
    private static SceneObject Quarter(Quaternion turn)
    {
        var obj = new SceneObject("Quarter") { LocalPosition = new Vector3(0f, 1f, 0f), LocalRotation = turn };
        var ring = obj.AddComponent<RingSectorCollider>();
        (ring.Inner, ring.Outer, ring.StartDegrees, ring.SpanDegrees, ring.Height) = (1f, 2f, 0f, 90f, 0.6f);
        return obj;
    }

    /// <summary>
    /// Gives the world point at an angle, radius and height relative to Quarter's centre. Sine goes
    /// to x and cosine to z, so 0° is +Z and 90° is +X; the added 1 matches Quarter's raised
    /// position.
    /// </summary>
    private static Vector3 At(float degrees, float radius, float y)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a) * radius, 1f + y, MathF.Cos(a) * radius);
    }

    /// <summary>
    /// The nearest face decides the value. At 5° and radius 1.5 the start edge is 1.5 × sin 5° =
    /// 0.1307 away, less than the 0.3 to the top. At 180° the nearest point is the end edge's inner
    /// corner at x = 1, giving √(1² + 1.5²) = 1.8028.
    /// </summary>
    [Theory]
    [InlineData(45f, 1.5f, 0f, -0.3f)]    // inside: nearest face is the top or bottom
    [InlineData(5f, 1.5f, 0f, -0.1307f)]  // inside, near the start edge
    [InlineData(45f, 1.5f, 0.25f, -0.05f)]
    [InlineData(45f, 1.5f, 0.35f, 0.05f)] // above the top
    [InlineData(45f, 0.9f, 0f, 0.1f)]     // in the hole inside the inner radius
    [InlineData(45f, 2.1f, 0f, 0.1f)]     // beyond the outer radius
    [InlineData(-30f, 1.5f, 0f, 0.75f)]   // in the gap before the start
    [InlineData(120f, 1.5f, 0f, 0.75f)]   // in the gap after the end
    [InlineData(180f, 1.5f, 0f, 1.8028f)] // opposite: nearest is the inner end of the end edge
    public void Distance_follows_the_span_the_radii_and_the_height(float degrees, float radius, float y, float expected)
    {
        using var host = Solids.Host(Quarter(Quaternion.Identity));
        var ring = host.World.Roots[0].RequireComponent<RingSectorCollider>();

        Assert.Equal(expected, ring.DistanceTo(At(degrees, radius, y)), 0.001f);
    }

    [Fact]
    public void A_positive_turn_of_the_object_carries_the_span_from_plus_z_toward_plus_x()
    {
        // A quarter turn moves the span from 0°–90° to 90°–180°, so 135° falls in its middle and
        // 45° in the gap. A turn the other way would fail both checks.
        using var host = Solids.Host(Quarter(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f)));
        var ring = host.World.Roots[0].RequireComponent<RingSectorCollider>();

        Assert.True(ring.DistanceTo(At(135f, 1.5f, 0f)) < 0f);
        Assert.True(ring.DistanceTo(At(45f, 1.5f, 0f)) > 0f);
    }

    [Theory]
    [InlineData(0.5f, 0.8f, 0f, 90f, 0.55f)]
    [InlineData(0.5f, 0.8f, 30f, 60f, 0.55f)]
    [InlineData(0f, 1f, -45f, 270f, 0.3f)]
    [InlineData(1f, 1.3f, 0f, 360f, 0.6f)]
    [InlineData(0.5f, 0.8f, 90f, -60f, 0.5f)]
    public void Every_vertex_of_the_ring_sector_mesh_lies_on_the_collider_surface(float inner, float outer, float start, float span, float height)
    {
        var mesh = MeshFactory.RingSector(inner, outer, start, span, height);
        var obj = new SceneObject("Segment") { LocalPosition = new Vector3(3f, 0.3f, -2f) };
        obj.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var ring = obj.AddComponent<RingSectorCollider>();
        (ring.Inner, ring.Outer, ring.StartDegrees, ring.SpanDegrees, ring.Height) = (inner, outer, start, span, height);
        using var host = Solids.Host(obj);

        // The object is moved and turned, so mesh points go through TransformPoint before the
        // collider, which measures in world space, is asked.
        foreach (var vertex in mesh.Positions)
        {
            Assert.Equal(0f, ring.DistanceTo(obj.TransformPoint(vertex)), 0.0005f);
        }

        // A point at mid-span and mid-radius must be inside; without this, a distance of zero
        // everywhere would pass the loop above.
        var middle = (start + (span / 2f)) * MathF.PI / 180f;
        var heart = new Vector3(MathF.Sin(middle), 0f, MathF.Cos(middle)) * ((inner + outer) / 2f);
        Assert.True(ring.DistanceTo(obj.TransformPoint(heart)) < 0f);
    }

    [Fact]
    public void A_bullet_aimed_into_the_gap_between_segments_passes()
    {
        var left = Solids.Segment("Left", 3f);
        var right = Solids.Segment("Right", 3f);
        // Turned by 15° each way, the segments cover −25° to −5° and 5° to 25°. At radius 3 the
        // edges stand about 0.26 from the straight path, clear of a bullet of radius 0.05, while
        // the one aimed at 0.3 radians, about 17°, strikes Right.
        left.RotateAboutUp(-15f);
        right.RotateAboutUp(15f);
        var bullet = Solids.Bullet(Vector3.Zero, new Vector3(0f, 0f, 20f));
        var aimed = Solids.Bullet(Vector3.Zero, Vector3.Transform(new Vector3(0f, 0f, 20f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f)), name: "Aimed");
        using var host = Solids.Host(left, right, bullet, aimed);

        host.Step(3, 0.25f);

        Assert.Empty(bullet.Log().Entries);
        Assert.Equal(["contact Right"], aimed.Log().Entries);
    }
}
