/*
 * Packs the assembly of a bullet (mesh, hit rules, collider, body) into a template, which
 * GameAssets creates once and shares between loads.
 */
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Physics;
using RingShot.Player;

namespace RingShot.Content;

/// <summary>The bullet: a small glowing ball whose contacts judge the rules of play.</summary>
public static class BulletTemplate
{
    /// <summary>
    /// Radius of the collider, so the ball is 0.2 across when unscaled.
    /// </summary>
    public const float Radius = 0.1f;

    public static Template Create(GameMeshes meshes, GameMaterials materials) => new("Bullet", () =>
    {
        var bullet = new SceneObject("Bullet");
        Models.Show(bullet, meshes.Bullet, materials.Bullet);
        var rules = bullet.AddComponent<Bullet>();
        // Both come from the GameMaterials instance that GameAssets passes to the other templates
        // too.
        rules.green = materials.Green;
        rules.red = materials.Red;
        var ball = bullet.AddComponent<SphereCollider>();
        ball.Radius = Radius;
        ball.Layer = Layers.Bullet;
        bullet.AddComponent<Body>();
        return bullet;
    });
}
