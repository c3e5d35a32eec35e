/*
 * Checks which renderers a draw list takes from a world and in what order it puts them. Most tests
 * describe a scene through Shown and hand it to Build, which starts a host with a camera at the
 * origin, builds the list and returns it with the objects' names in drawing order. The camera and
 * its view volume come from ViewVolumeTests, so both classes judge visibility by the same view.
 */
using System.Numerics;
using RingShot.Desktop.Rendering;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;
using RingShot.Tests.Support;

namespace RingShot.Tests.Rendering;

public sealed class DrawListTests
{
    /// <summary>
    /// One shared instance: opaque objects that use it count as copies of one mesh and are drawn
    /// next to each other.
    /// </summary>
    private static readonly Mesh Cube = MeshFactory.Box(Vector3.One);
    private static readonly Material Solid = new("solid", ColorF.White);
    private static readonly Material Glass = new("glass", ColorF.White.WithAlpha(0.5f));

    [Fact]
    public void Opaque_meshes_come_nearest_first_and_see_through_ones_after_them_farthest_first()
    {
        // Given out of order on purpose. The opaque ones sort to 5, 10, 10, 20 and the glass ones
        // to 15, 8. The two at depth 10 are expected in the order they were given.
        var drawn = Build(
            Shown("far", Cube, Solid, 20f),
            Shown("glass near", Cube, Glass, 8f),
            Shown("near", Cube, Solid, 5f),
            Shown("glass far", Cube, Glass, 15f),
            Shown("middle", Cube, Solid, 10f),
            Shown("middle twin", Cube, Solid, 10f));

        Assert.Equal(["near", "middle", "middle twin", "far", "glass far", "glass near"], drawn.Names);
        Assert.Equal(4, drawn.List.OpaqueCount);
    }

    [Fact]
    public void Meshes_with_nothing_to_show_are_left_out()
    {
        var shrunk = Shown("shrunk", Cube, Solid, 10f);
        // Scaled to nothing on all axes, so it is left out. The flat one below loses only its
        // height, still has an area and stays in the list.
        shrunk.LocalScale = Vector3.Zero;
        var flat = Shown("flat", Cube, Solid, 12f);
        flat.LocalScale = new Vector3(1f, 0f, 1f);
        var bare = new SceneObject("no material");
        bare.AddComponent<MeshHolder>().Mesh = Cube;
        // This renderer gets no material, which is reason enough to leave it out although it has a
        // mesh and stands in view.
        bare.AddComponent<Renderer>();
        bare.LocalPosition = new Vector3(0f, 0f, 10f);

        var drawn = Build(
            Shown("shown", Cube, Solid, 10f),
            Shown("behind", Cube, Solid, -10f),
            Shown("aside", Cube, Solid, 10f, x: 30f),
            Shown("no mesh", null, Solid, 10f),
            shrunk,
            flat,
            bare);

        Assert.Equal(["shown", "flat"], drawn.Names);
    }

    [Fact]
    public void A_mesh_is_placed_and_judged_where_its_vertices_are_not_where_its_object_stands()
    {
        // A tower segment's vertices lie round the tower's axis, away from its object's origin.
        var offCentre = new Mesh("off", Cube.Positions.Select(p => p + new Vector3(0f, 0f, 30f)).ToArray(), Cube.Normals, Cube.Indices);

        // Each box gets a mesh of its own. As copies of one mesh, those at 3 and 7 would be drawn
        // together and the one at 5 could not come between them.
        var drawn = Build(
            Shown("seen though its origin is behind", offCentre, Solid, -25f),
            Shown("unseen though its origin is ahead", offCentre, Solid, 980f),
            Shown("ahead of it", MeshFactory.Box(Vector3.One), Solid, 7f),
            Shown("behind it", MeshFactory.Box(Vector3.One), Solid, 3f));

        Assert.Equal(["behind it", "seen though its origin is behind", "ahead of it"], drawn.Names);
    }

    [Fact]
    public void Copies_of_an_opaque_mesh_follow_the_nearest_of_them_and_see_through_ones_keep_their_order()
    {
        var ring = MeshFactory.RingSector(0.4f, 1f, 0f, 45f, 0.5f);
        var core = MeshFactory.Cylinder(0.3f, 0.6f);

        var drawn = Build(
            Shown("segment 10", ring, Solid, 10f),
            Shown("core 9", core, Solid, 9f),
            Shown("tank 8", Cube, Solid, 8f),
            Shown("segment 7", ring, Solid, 7f),
            Shown("core 6", core, Solid, 6f),
            Shown("segment 5", ring, Solid, 5f),
            Shown("glass 4", ring, Glass, 4f),
            Shown("glass 3", ring, Glass, 3f));

        // Each group of copies takes the place of its nearest member: rings at 5, cores at 6, the
        // cube at 8. Segment 10 thus comes before core 6. The glass rings share a mesh too but
        // stay strictly farthest first.
        Assert.Equal(["segment 5", "segment 7", "segment 10", "core 6", "core 9", "tank 8", "glass 4", "glass 3"], drawn.Names);
        // A run length counts the copies from that index to the end of its group, so three rings
        // read 3, 2, 1. Each see-through mesh is a run of 1.
        Assert.Equal([3, 2, 1, 2, 1, 1, 1, 1], Enumerable.Range(0, drawn.List.Count).Select(drawn.List.RunLength));
    }

    [Fact]
    public void Building_the_list_again_allocates_nothing()
    {
        using var host = FixtureHost.Start(() => [ViewVolumeTests.CameraAt(Vector3.Zero, Quaternion.Identity),
            .. Enumerable.Range(0, 40).Select(i => Shown($"box {i}", Cube, i % 5 == 0 ? Glass : Solid, 40f - i))]);
        // Made before the measurement, so that its cost is not counted as the list's.
        var volume = ViewVolumeTests.VolumeOf(host.World.Rendering.MainCamera!);
        var list = new DrawList();
        // The first build may allocate while the list grows to its size. Only the second, over the
        // same 40 renderers, has to do without.
        list.Build(host.World.Rendering.Renderers, volume);

        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Build(host.World.Rendering.Renderers, volume);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // All 40 boxes must be in the list, otherwise an empty build would pass as free of
        // allocation.
        Assert.Equal(40, list.Count);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// A null mesh is allowed and gives a renderer with nothing to draw. The object is in no world
    /// until a host is started with it.
    /// </summary>
    private static SceneObject Shown(string name, Mesh? mesh, Material material, float z, float x = 0f)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<MeshHolder>().Mesh = mesh;
        obj.AddComponent<Renderer>().Material = material;
        obj.LocalPosition = new Vector3(x, 0f, z);
        return obj;
    }

    /// <summary>The draw list of a camera at the origin looking along +Z, with the names of what it draws in order.</summary>
    private static (DrawList List, string[] Names) Build(params SceneObject[] shown)
    {
        using var host = FixtureHost.Start(() => [ViewVolumeTests.CameraAt(Vector3.Zero, Quaternion.Identity), .. shown]);
        var list = new DrawList();
        list.Build(host.World.Rendering.Renderers, ViewVolumeTests.VolumeOf(host.World.Rendering.MainCamera!));
        // Names are copied while the host is alive, since it is disposed on return. Callers then
        // read only counts and run lengths from the list.
        var names = new string[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            names[i] = list[i].Renderer.Object.Name;
        }

        return (list, names);
    }
}
