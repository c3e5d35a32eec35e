/*
 * Builds boxes, cylinders, spheres and ring sectors as triangle lists, each call filling a
 * MeshBuilder of its own and returning what it builds. Flat faces go in through AddQuad or
 * AddFlatTriangle, which derive the normal from the order of the corners, so reordering them turns
 * the face round. Curved walls instead pass their own normals to AddVertex and join the returned
 * indices, which lets neighbouring steps share corners. Indices are 16-bit and checked, so a mesh
 * with too many distinct vertices throws rather than wraps.
 */
using System.Numerics;

namespace RingShot.Engine.Rendering;

/// <summary>
/// Procedural meshes centred on their local origin. Angles are degrees measured about +Y from +Z toward +X,
/// the same sense as a positive turn of an object.
/// </summary>
public static class MeshFactory
{
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var h = size / 2f;
        var b = new MeshBuilder();
        // Scales a corner given as signs to half the size: for size (2, 4, 6), P(-1, -1, 1) is
        // (-1, -2, 3).
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);
        // The faces go +Z, -Z, +X, -X, +Y, -Y. A corner has a different normal on each of its
        // three faces, so the box keeps 24 vertices and hard edges.
        b.AddQuad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1));
        b.AddQuad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1));
        b.AddQuad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1));
        b.AddQuad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1));
        b.AddQuad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1));
        b.AddQuad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1));
        return b.Build(name);
    }

    /// <summary>An upright cylinder of the given height; <paramref name="topRadius"/> makes a cone frustum.</summary>
    public static Mesh Cylinder(float radius, float height, int sides = 24, float? topRadius = null, string name = "Cylinder")
    {
        var rt = topRadius ?? radius;
        var b = new MeshBuilder();
        var y0 = -height / 2f;
        var y1 = height / 2f;
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            // The same expression gives the next step's a0, so both steps compute identical bits
            // and AddVertex merges their side corners. Rounding keeps the sine of a full turn off
            // zero, so the last step does not merge with the first.
            var a1 = MathF.Tau * (i + 1) / sides;
            var d0 = Dir(a0);
            var d1 = Dir(a1);
            // Tilts the side normals to stand square to a sloping wall: radius 2, top 1 and height
            // 2 give 0.5 up per unit outward, while equal radii give 0.
            var slope = (radius - rt) / height;
            var n0 = Vector3.Normalize(d0 + (Vector3.UnitY * slope));
            var n1 = Vector3.Normalize(d1 + (Vector3.UnitY * slope));
            var v0 = b.AddVertex((d0 * radius) + (Vector3.UnitY * y0), n0);
            var v1 = b.AddVertex((d1 * radius) + (Vector3.UnitY * y0), n1);
            var v2 = b.AddVertex((d1 * rt) + (Vector3.UnitY * y1), n1);
            var v3 = b.AddVertex((d0 * rt) + (Vector3.UnitY * y1), n0);
            b.AddTriangle(v0, v1, v2);
            b.AddTriangle(v0, v2, v3);
            b.AddFlatTriangle(Vector3.UnitY * y1, (d0 * rt) + (Vector3.UnitY * y1), (d1 * rt) + (Vector3.UnitY * y1));
            // Runs from d1 to d0, the reverse of the top cap, so that this face looks down.
            b.AddFlatTriangle(Vector3.UnitY * y0, (d1 * radius) + (Vector3.UnitY * y0), (d0 * radius) + (Vector3.UnitY * y0));
        }

        return b.Build(name);
    }

    public static Mesh Sphere(float radius, int rings = 12, int sectors = 18, string name = "Sphere")
    {
        var b = new MeshBuilder();
        // One extra row and column: the last column repeats the first angle after a full turn, so
        // the triangle loop needs no wrap-around.
        var grid = new ushort[rings + 1, sectors + 1];
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= sectors; s++)
            {
                var theta = MathF.Tau * s / sectors;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                // On a sphere about the origin the unit direction is also the normal. In row 0
                // every sector lands on the top pole, where vertices merge except where a zero
                // differs in sign.
                grid[r, s] = b.AddVertex(n * radius, n);
            }
        }

        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < sectors; s++)
            {
                // Upper left, lower left, upper right is counter-clockwise from outside, as
                // sectors run rightward there. In row 0 this triangle has no area and the next one
                // alone fills the cell.
                b.AddTriangle(grid[r, s], grid[r + 1, s], grid[r, s + 1]);
                b.AddTriangle(grid[r, s + 1], grid[r + 1, s], grid[r + 1, s + 1]);
            }
        }

        return b.Build(name);
    }

    /// <summary>
    /// An annular prism: the part of a ring between <paramref name="inner"/> and <paramref name="outer"/> radius that
    /// starts at <paramref name="startDegrees"/> and spans <paramref name="spanDegrees"/>, <paramref name="height"/> tall.
    /// </summary>
    public static Mesh RingSector(float inner, float outer, float startDegrees, float spanDegrees, float height, int steps = 0, string name = "RingSector")
    {
        if (steps <= 0)
        {
            // Steps of at most 7.5 degrees, and at least two: a span of 90 gives 12, a span of 10
            // gives 2.
            steps = Math.Max(2, (int)MathF.Ceiling(spanDegrees / 7.5f));
        }

        var b = new MeshBuilder();
        var y0 = -height / 2f;
        var y1 = height / 2f;
        var up = Vector3.UnitY;
        for (var i = 0; i < steps; i++)
        {
            // The span must be positive for the faces to look outward; a negative one reverses the
            // winding.
            var a0 = (startDegrees + (spanDegrees * i / steps)) * (MathF.PI / 180f);
            var a1 = (startDegrees + (spanDegrees * (i + 1) / steps)) * (MathF.PI / 180f);
            var d0 = Dir(a0);
            var d1 = Dir(a1);
            var o0 = b.AddVertex((d0 * outer) + (up * y0), d0);
            var o1 = b.AddVertex((d1 * outer) + (up * y0), d1);
            var o2 = b.AddVertex((d1 * outer) + (up * y1), d1);
            var o3 = b.AddVertex((d0 * outer) + (up * y1), d0);
            b.AddTriangle(o0, o1, o2);
            b.AddTriangle(o0, o2, o3);
            // With inner at 0 the sector is a solid wedge and the inner wall would have no width.
            if (inner > 0f)
            {
                var i0 = b.AddVertex((d0 * inner) + (up * y0), -d0);
                var i1 = b.AddVertex((d1 * inner) + (up * y0), -d1);
                var i2 = b.AddVertex((d1 * inner) + (up * y1), -d1);
                var i3 = b.AddVertex((d0 * inner) + (up * y1), -d0);
                // Wound opposite to the outer wall because this one faces the axis.
                b.AddTriangle(i0, i2, i1);
                b.AddTriangle(i0, i3, i2);
            }

            b.AddQuad((d0 * inner) + (up * y1), (d0 * outer) + (up * y1), (d1 * outer) + (up * y1), (d1 * inner) + (up * y1));
            b.AddQuad((d1 * inner) + (up * y0), (d1 * outer) + (up * y0), (d0 * outer) + (up * y0), (d0 * inner) + (up * y0));
        }

        var s = Dir(startDegrees * (MathF.PI / 180f));
        var e = Dir((startDegrees + spanDegrees) * (MathF.PI / 180f));
        // Closes the two cut ends: the first quad faces back against the turn, the second forward
        // along it.
        b.AddQuad((s * inner) + (up * y0), (s * outer) + (up * y0), (s * outer) + (up * y1), (s * inner) + (up * y1));
        b.AddQuad((e * outer) + (up * y0), (e * inner) + (up * y0), (e * inner) + (up * y1), (e * outer) + (up * y1));
        return b.Build(name);
    }

    /// <summary>
    /// Unit vector in the horizontal plane: 0 gives +Z and a quarter turn gives +X.
    /// </summary>
    private static Vector3 Dir(float radians) => new(MathF.Sin(radians), 0f, MathF.Cos(radians));
}
