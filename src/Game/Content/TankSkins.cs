using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;

namespace RingShot.Content;

/// <summary>
/// The shop's skins in panel order: skin n is panel n, template n and price n. The first, free one is the tank
/// the game scene starts with, drawn in the scene's own tank materials.
/// </summary>
public sealed class TankSkins
{
    public static readonly IReadOnlyList<TankSkin> All =
    [
        new("Olive", ColorF.FromHex("#5B8C3A"), ColorF.FromHex("#2D3A2A"), ColorF.FromHex("#8A9BA8"), HullShape.Standard, TurretShape.Round, 1, 0),
        new("Desert", ColorF.FromHex("#D9B26F"), ColorF.FromHex("#6B5537"), ColorF.FromHex("#A39A88"), HullShape.Standard, TurretShape.Square, 1, 100),
        new("Arctic", ColorF.FromHex("#E6EFF6"), ColorF.FromHex("#4E5E6E"), ColorF.FromHex("#9FB9CF"), HullShape.Heavy, TurretShape.Dome, 1, 200),
        new("Crimson", ColorF.FromHex("#C0392B"), ColorF.FromHex("#3B1F1F"), ColorF.FromHex("#A0A0A0"), HullShape.Standard, TurretShape.Round, 2, 400),
        new("Navy", ColorF.FromHex("#2E5EAA"), ColorF.FromHex("#1C2A44"), ColorF.FromHex("#C9D3E0"), HullShape.Heavy, TurretShape.Square, 2, 700),
        new("Gold", ColorF.FromHex("#F2C230"), ColorF.FromHex("#5C4A1A"), ColorF.FromHex("#FFF1B8"), HullShape.Standard, TurretShape.Dome, 2, 1000),
    ];

    /// <summary>
    /// The skins' pictures. Painting takes a while and the pictures never change: every world shares one set, each
    /// painted when first read, so starting a game pays for none of them.
    /// </summary>
    public static readonly IReadOnlyList<Texture> Pictures = [.. All.Select(TankIcon.Picture)];

    public TankSkins(GameMaterials materials)
    {
        var templates = new List<Template>();
        for (var i = 0; i < All.Count; i++)
        {
            var skin = All[i];
            var (body, dark, metal) = i == 0
                ? (materials.TankBody, materials.TankDark, materials.TankMetal)
                : (Lit(skin.Name + "Body", skin.Body, 0.35f), Lit(skin.Name + "Dark", skin.Dark, 0.2f), Lit(skin.Name + "Metal", skin.Metal, 0.8f));
            templates.Add(TankTemplate.Create("Tank" + skin.Name, body, dark, metal, skin.Hull, skin.Turret, skin.Barrels));
        }

        Templates = templates;
        Icons = Pictures;
    }

    public IReadOnlyList<Template> Templates { get; }

    public IReadOnlyList<Texture> Icons { get; }

    public static List<int> Prices() => [.. All.Select(s => s.Price)];

    private static Material Lit(string name, ColorF color, float gloss) => new(name, color) { Gloss = gloss };
}
