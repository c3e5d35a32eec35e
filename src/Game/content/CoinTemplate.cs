/*
 * Builds the coin as a disc and a face under one root object, anew each time the template's
 * delegate runs.
 */
using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Content;

/// <summary>The coin on top of every tower: an upright gold disc.</summary>
public static class CoinTemplate
{
    public static Template Create(GameMeshes meshes, GameMaterials materials) => new("Bonus", () =>
    {
        var coin = new SceneObject("Bonus");
        // Both parts share this 90-degree turn, so the face stays aligned with the disc.
        var upright = MathX.Euler(90f, 0f, 0f);
        Parts.Solid(coin, "Disc", meshes.CoinDisc, materials.Coin, Vector3.Zero, upright);
        Parts.Solid(coin, "Face", meshes.CoinFace, materials.CoinInner, Vector3.Zero, upright);
        return coin;
    });
}
