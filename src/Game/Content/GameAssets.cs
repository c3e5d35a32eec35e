using RingShot.Engine.Core;

namespace RingShot.Content;

/// <summary>Materials, meshes and templates of the game scene, made once per run and shared by every load.</summary>
public sealed class GameAssets
{
    public GameAssets()
    {
        Ring4 = RingTemplates.Create(4, Meshes, Materials);
        Ring6 = RingTemplates.Create(6, Meshes, Materials);
        Ring8 = RingTemplates.Create(8, Meshes, Materials);
        Coin = CoinTemplate.Create(Meshes, Materials);
        Bullet = BulletTemplate.Create(Meshes, Materials);
        LossMark = LossMarkTemplate.Create(Meshes, Materials);
        Block = BlockTemplate.Create(Meshes, Materials, Ring4, Ring6, Ring8, Coin);
        Skins = new TankSkins(Materials);
        Tank = Skins.Templates[0];
    }

    public GameMaterials Materials { get; } = new();

    public GameMeshes Meshes { get; } = new();

    public Template Ring4 { get; }

    public Template Ring6 { get; }

    public Template Ring8 { get; }

    public Template Coin { get; }

    public Template Bullet { get; }

    public Template LossMark { get; }

    public Template Block { get; }

    /// <summary>The tank the game scene starts with: the first skin.</summary>
    public Template Tank { get; }

    public TankSkins Skins { get; }
}
