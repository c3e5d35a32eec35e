using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Physics;
using RingShot.Engine.Rendering;
using RingShot.Towers;

namespace RingShot.Content;

/// <summary>The three walls round a tower: arcs of different spans with gaps between them, deadly to bullets.</summary>
public static class WallTemplates
{
    public const string LoseTag = "Lose";
    public const float Height = 0.6f;

    private static readonly (float Inner, float Outer, float[] Arcs)[] Walls =
    [
        (1.45f, 1.65f, [0f, 120f, 180f, 120f]),
        (1.85f, 2.05f, [0f, 75f, 120f, 75f, 240f, 75f]),
        (2.25f, 2.45f, [0f, 240f]),
    ];

    /// <summary>Adds wall <paramref name="index"/> (1 to 3) to a block: held below ground until its stop is set up.</summary>
    public static SceneObject AddTo(SceneObject block, int index, IReadOnlyList<Mesh> arcs, GameMaterials materials)
    {
        var wall = block.CreateChild($"Wall{index}", new Vector3(0f, BlockLayout.WallHidden, BlockLayout.Tower));
        wall.AddComponent<CreateTower>();
        wall.AddComponent<RotateTower>();
        var shapes = Arcs(index).ToArray();
        for (var i = 0; i < arcs.Count; i++)
        {
            var arc = Models.MeshChild(wall, "Arc", arcs[i], materials.Wall, new Vector3(0f, Height / 2f, 0f));
            arc.Tag = LoseTag;
            var shape = arc.AddComponent<RingSectorCollider>();
            (shape.Inner, shape.Outer, shape.StartDegrees, shape.SpanDegrees) = shapes[i];
            shape.Height = Height;
            shape.Layer = GameLayers.Wall(index);
        }

        return wall;
    }

    /// <summary>Start angle and span in degrees of every arc of wall <paramref name="index"/>.</summary>
    public static IEnumerable<(float Inner, float Outer, float Start, float Span)> Arcs(int index)
    {
        var (inner, outer, arcs) = Walls[index - 1];
        for (var i = 0; i < arcs.Length; i += 2)
        {
            yield return (inner, outer, arcs[i], arcs[i + 1]);
        }
    }
}
