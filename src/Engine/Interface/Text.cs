using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Interface;

/// <summary>A text in the bundled font, drawn in its rectangle.</summary>
public sealed class Text : Widget
{
    public string Value { get; set; } = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Breaks lines at spaces to fit the rectangle's width; off, each line runs past the edges as it needs.</summary>
    public bool Wrap { get; set; }

    public TextEffect Effect { get; set; }

    public ColorF EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Width of the outline, or offset of the shadow, in canvas units.</summary>
    public float EffectDistance { get; set; } = 3f;
}
