/*
 * Checks the geometry that MeshFactory builds: winding, normals, the solid inside ring sectors and
 * bounding spheres. Make turns a shape name into a mesh, so the theories run over plain names that
 * also show in a failure text. Triangles are read as triples of indices into the position and
 * normal arrays.
 */
using System.Numerics;
using RingShot.Engine.Rendering;

namespace RingShot.Tests.Contract;

public sealed class MeshFactoryTests
{
    /// <summary>
    /// A name added here needs its own arm in Make, whose last arm builds the narrow sector for
    /// every other name.
    /// </summary>
    public static TheoryData<string> Shapes => ["box", "cylinder", "cone", "sphere", "sector", "narrow sector"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_winds_counter_clockwise_seen_from_the_side_its_normals_face(string shape)
    {
        var mesh = Make(shape);

        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Indices[3 * t], mesh.Indices[(3 * t) + 1], mesh.Indices[(3 * t) + 2]);
            // The cross product of the two edges points to the side from which a, b, c run
            // counter-clockwise.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A triangle without area has no side to compare. The limit applies to the squared
            // length.
            if (face.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // Only the sign of the dot product counts, so the sum need not be scaled to unit
            // length.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape}: triangle {t} faces away from its normals");
        }
    }

    [Theory]
    [InlineData("box")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("sphere")]
    public void Normals_of_convex_shapes_are_unit_length_and_point_outward(string shape)
    {
        var mesh = Make(shape);

        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 3);
            // In a convex shape round the origin the vertex position itself serves as the outward
            // direction. Ring sectors are not convex and have their own test.
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i]) > 0f, $"{shape}: vertex {i} normal points inward");
        }
    }

    [Theory]
    [InlineData(-30f, 60f)]
    [InlineData(100f, 87f)]
    [InlineData(-175f, 42f)]
    public void Every_sector_face_has_the_solid_behind_it_and_open_space_in_front(float start, float span)
    {
        const float Inner = 0.42f, Outer = 0.95f, Height = 0.54f, Step = 0.01f;
        var mesh = MeshFactory.RingSector(Inner, Outer, start, span, Height);
        bool Inside(Vector3 p)
        {
            var r = MathF.Sqrt((p.X * p.X) + (p.Z * p.Z));
            // With X before Z the angle runs from plus Z toward plus X, the same way as yaw.
            var angle = MathF.Atan2(p.X, p.Z) * 180f / MathF.PI;
            // The remainder keeps the sign of its left side, so 360 is added before the second
            // one. With start 100 and span 87, a point at -175 gives -275, then 85, which is
            // inside although the sector crosses the 180 degree seam.
            var from = ((angle - start) % 360f + 360f) % 360f;
            return r > Inner && r < Outer && MathF.Abs(p.Y) < Height / 2f && from < span;
        }

        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var i = 3 * t;
            var centre = (mesh.Positions[mesh.Indices[i]] + mesh.Positions[mesh.Indices[i + 1]] + mesh.Positions[mesh.Indices[i + 2]]) / 3f;
            var normal = Vector3.Normalize(mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]]);
            // A small step from the triangle's centre against the normal must land in the solid,
            // and one along it outside.
            Assert.True(Inside(centre - (normal * Step)), $"triangle {t}: no solid behind it");
            Assert.False(Inside(centre + (normal * Step)), $"triangle {t}: solid in front of it");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_bounding_sphere_holds_every_vertex_and_touches_one(string shape)
    {
        var mesh = Make(shape);

        var farthest = mesh.Positions.Max(p => Vector3.Distance(p, mesh.Centre));
        // Equality covers both claims: no vertex lies beyond the radius, and the farthest lies on
        // it.
        Assert.Equal(farthest, mesh.Radius, 5);
    }

    [Fact]
    public void A_mesh_away_from_its_origin_has_its_bounding_sphere_round_its_vertices()
    {
        var box = MeshFactory.Box(new Vector3(2f, 4f, 4f));
        var moved = new Mesh("moved", box.Positions.Select(p => p + new Vector3(10f, 0f, -3f)).ToArray(), box.Normals, box.Indices);

        Assert.Equal(new Vector3(10f, 0f, -3f), moved.Centre);
        // The half sizes are 1, 2 and 2, so a corner is the root of 1 + 4 + 4, which is 3, from
        // the centre.
        Assert.Equal(3f, moved.Radius, 5);
    }

    private static Mesh Make(string shape) => shape switch
    {
        "box" => MeshFactory.Box(new Vector3(1f, 2f, 3f)),
        "cylinder" => MeshFactory.Cylinder(0.5f, 1f),
        "cone" => MeshFactory.Cylinder(0.5f, 1f, topRadius: 0.2f),
        "sphere" => MeshFactory.Sphere(0.7f),
        "sector" => MeshFactory.RingSector(0.4f, 1f, -30f, 87f, 0.5f),
        _ => MeshFactory.RingSector(0.4f, 1f, 10f, 20f, 0.5f),
    };
}
