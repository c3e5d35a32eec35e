/*
 * Builds the coin as a parent holding its value and pick-up zone, with two turned meshes as
 * children; BlockTemplate gives the template to its tower builder as the bonus.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Physics;
using RingShot.Player;

namespace RingShot.Content;

/// <summary>The coin on top of every tower: an upright gold disc.</summary>
public static class CoinTemplate
{
    public const int Value = 5;

    public static Template Create(GameMeshes meshes, GameMaterials materials) => new("Bonus", () =>
    {
        var coin = new SceneObject("Bonus");
        // A quarter turn about X brings the meshes' Y axis onto Z, the block's road axis; the
        // parent stays unturned.
        var upright = MathX.Euler(90f, 0f, 0f);
        Models.MeshChild(coin, "Disc", meshes.CoinDisc, materials.Coin, Vector3.Zero, upright);
        Models.MeshChild(coin, "Face", meshes.CoinFace, materials.CoinInner, Vector3.Zero, upright);
        coin.AddComponent<Bonus>().money = Value;
        var zone = coin.AddComponent<SphereCollider>();
        // Unscaled, a bullet of radius 0.1 overlaps this zone once the centres are within 0.45.
        zone.Radius = 0.35f;
        zone.IsTrigger = true;
        return coin;
    });
}
