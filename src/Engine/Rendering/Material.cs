using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Rendering;

/// <summary>
/// A shared material asset: a main colour (the property "_Color") and further named colour properties.
/// A colour set here shows on every renderer that uses the material.
/// </summary>
public sealed class Material
{
    public const string MainColor = "_Color";
    private readonly Dictionary<string, ColorF> colors = [];

    public Material(string name, ColorF color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }

    /// <summary>Surface shading: 0 is matte, 1 adds a bright highlight.</summary>
    public float Gloss { get; set; } = 0.3f;

    /// <summary>Unlit materials show their colour as it is (background, effects).</summary>
    public bool Unlit { get; set; }

    public ColorF Color
    {
        get => colors[MainColor];
        set => colors[MainColor] = value;
    }

    public ColorF GetColor(string property) => colors.TryGetValue(property, out var c) ? c : ColorF.Black;

    public void SetColor(string property, ColorF color) => colors[property] = color;

    public bool HasColor(string property) => colors.ContainsKey(property);

    public override string ToString() => Name;
}
