/*
 * Makes the objects of a small showpiece scene from code and returns them as a list of root
 * objects. Build joins the tower's backdrop with a title canvas and the texts table, while
 * Backdrop gives only camera, sun, ground and tower, so MenuScene can put its own interface over
 * the same view. Nothing is kept between calls: each makes fresh objects, meshes and materials.
 * The turning comes from a component on each ring, not from code here.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;
using RingShot.Shop;

namespace RingShot.Content;

/// <summary>A stack of turning rings of coloured segments on a ground slab, under a gradient sky and a title.</summary>
public static class PlaceholderScene
{
    public const string Name = "Placeholder";
    private const int Rings = 6;
    private const int SegmentsPerRing = 4;
    private const float RingPitch = 0.6f;
    private const float RingHeight = 0.54f;

    private static readonly string[] Palette = ["#FF6B6B", "#FFC145", "#2EC4B6", "#7A5CFA"];

    public static IReadOnlyList<SceneObject> Build()
    {
        return [.. Backdrop(new Vector3(0f, 3.6f, -6.8f), new Vector3(0f, 1.5f, 0f)), MakeTitle(), Ui.TextsTable()];
    }

    /// <summary>The turning tower on its slab under the sky, with a camera at a point looking at another, and the sun.</summary>
    public static IReadOnlyList<SceneObject> Backdrop(Vector3 camera, Vector3 lookAt) =>
        [MakeCamera(camera, lookAt), MakeSun(), MakeGround(), MakeTower(Vector3.Zero)];

    /// <summary>
    /// The view direction is target minus position, so the two points must differ and must not lie
    /// on one vertical line, where the up vector gives no roll.
    /// </summary>
    private static SceneObject MakeCamera(Vector3 position, Vector3 target)
    {
        var obj = new SceneObject("Main Camera")
        {
            LocalPosition = position,
            LocalRotation = MathX.LookRotation(target - position, Vector3.UnitY),
        };
        var sky = new Material("Sky", ColorF.FromHex("#4F9BE8"));
        sky.SetColor("_Color2", ColorF.FromHex("#F6DDBA"));
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Background = sky;
        camera.SlowScene = true;
        return obj;
    }

    private static SceneObject MakeSun()
    {
        var obj = new SceneObject("Sun") { LocalRotation = MathX.LookRotation(new Vector3(-0.55f, -1f, 0.7f), Vector3.UnitY) };
        var light = obj.AddComponent<DirectionalLight>();
        light.Color = ColorF.FromHex("#FFF6E8");
        light.Ambient = 0.4f;
        return obj;
    }

    private static SceneObject MakeGround()
    {
        // Lowered by half the slab's 0.5 thickness, so its top lies at y = 0, where the tower
        // starts.
        var obj = new SceneObject("Ground") { LocalPosition = new Vector3(0f, -0.25f, 0f) };
        Models.Show(obj, MeshFactory.Box(new Vector3(40f, 0.5f, 40f), "Ground"), new Material("Ground", ColorF.FromHex("#8DBF6A")) { Gloss = 0.05f });
        return obj;
    }

    private static SceneObject MakeTower(Vector3 position)
    {
        var tower = new SceneObject("Tower") { LocalPosition = position };
        var pillar = tower.CreateChild("Pillar", new Vector3(0f, Rings * RingPitch / 2f, 0f));
        Models.Show(pillar, MeshFactory.Cylinder(0.55f, Rings * RingPitch, 32, name: "Pillar"), new Material("Pillar", ColorF.FromHex("#E8E4F0")) { Gloss = 0.2f });

        // Four segments get 90° each, less an 8° gap: 82°, starting at −41° so that each is
        // centred on its own yaw.
        var span = (360f / SegmentsPerRing) - 8f;
        var segment = MeshFactory.RingSector(0.75f, 1.35f, -span / 2f, span, RingHeight, name: "Segment");
        // The 24 segments share one mesh and these four materials, so a change to a material shows
        // on six segments at once.
        var materials = Palette.Select(hex => new Material(hex, ColorF.FromHex(hex)) { Gloss = 0.45f }).ToArray();
        for (var i = 0; i < Rings; i++)
        {
            // The 0.3 is half of RingPitch and must change with it, or the rings shift against the
            // pillar.
            var ring = tower.CreateChild($"Ring {i}", new Vector3(0f, 0.3f + (RingPitch * i), 0f));
            ring.LocalRotation = MathX.Yaw(i * 22.5f);
            // Neighbours turn opposite ways and faster with height: 2.8, −3.4, 4, up to −5.8 for
            // the top ring.
            ring.AddComponent<RotateItemShop>().speed = (i % 2 == 0 ? 1f : -1f) * (2.8f + (0.6f * i));
            for (var k = 0; k < SegmentsPerRing; k++)
            {
                var piece = ring.CreateChild($"Segment {k}");
                piece.LocalRotation = MathX.Yaw(k * 360f / SegmentsPerRing);
                // Adding the ring's index shifts the colours by one per ring: ring 1 starts with
                // the second colour and its last segment wraps to the first.
                Models.Show(piece, segment, materials[(i + k) % materials.Length]);
            }
        }

        return tower;
    }

    private static SceneObject MakeTitle()
    {
        var canvas = Ui.Canvas("Title");
        canvas.Inside.Caption("Name", "RingShot", 130f).At(Anchor.Top, 0f, 92f, 1000f, 156f).Outline(UiTheme.TitleOutline, 5f);
        canvas.Inside.Text("Motto", Texts.Motto, 56f).At(Anchor.Top, 0f, 256f, 1000f, 68f).Outline(UiTheme.TitleOutline, 5f);
        return canvas;
    }
}
