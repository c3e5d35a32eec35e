using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Content;

/// <summary>The mark of a loss: a light cross edged in black, facing back along the bullet's path (its −Z side).</summary>
public static class LossMarkTemplate
{
    public static Template Create(GameMeshes meshes, GameMaterials materials) => new("LossMark", () =>
    {
        var mark = new SceneObject("LossMark");
        foreach (var roll in (ReadOnlySpan<float>)[45f, -45f])
        {
            var turn = MathX.Euler(0f, 0f, roll);
            Models.MeshChild(mark, "Edge", meshes.CrossEdge, materials.MarkEdge, Vector3.Zero, turn);
            Models.MeshChild(mark, "Bar", meshes.CrossBar, materials.Mark, new Vector3(0f, 0f, -0.03f), turn);
        }

        return mark;
    });
}
