using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Towers;

namespace RingShot.Content;

/// <summary>
/// One block of the road along its +Z axis: the stop ("Playground"), the tower with its three walls a few
/// units ahead, and the pass point ("Line") past the tower, where the next block starts ("NextPoint").
/// </summary>
public static class BlockTemplate
{
    public static Template Create(GameMeshes meshes, GameMaterials materials, Template ring4, Template ring6, Template ring8, Template coin) => new("Block", () =>
    {
        var block = new SceneObject("Block");
        Models.MeshChild(block, "Road", meshes.RoadSlab, materials.Ground, new Vector3(0f, -GameMeshes.RoadDepth / 2f, BlockLayout.Length / 2f));
        Models.MeshChild(block, "Joint", meshes.RoadJoint, materials.Ground, new Vector3(0f, -GameMeshes.RoadDepth / 2f, 0f));
        Models.MeshChild(block, "TowerPad", meshes.TowerPad, materials.Pad, new Vector3(0f, 0.005f, BlockLayout.Tower));
        block.CreateChild("Playground", new Vector3(0f, 0f, BlockLayout.Playground));

        var tower = block.CreateChild("Tower", new Vector3(0f, 0f, BlockLayout.Tower));
        var builder = tower.AddComponent<CreateTower>();
        builder.sigment4Prefab = ring4;
        builder.sigment6Prefab = ring6;
        builder.sigment8Prefab = ring8;
        builder.bonus = coin;
        tower.AddComponent<RotateTower>();
        tower.AddComponent<ClearedTower>();

        for (var i = 1; i <= 3; i++)
        {
            WallTemplates.AddTo(block, i, meshes.WallArcs[i - 1], materials);
        }

        block.CreateChild("Line", new Vector3(0f, 0f, BlockLayout.Length));
        block.CreateChild("NextPoint", new Vector3(0f, 0f, BlockLayout.Length));
        return block;
    });
}
