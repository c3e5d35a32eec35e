using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;

namespace RingShot.Content;

/// <summary>The shared materials of the game scene; the colour theme repaints the first five at every load.</summary>
public sealed class GameMaterials
{
    public Material Sigment { get; } = new("sigment", ColorF.FromHex("#4A90E2"));

    public Material SmallSigment { get; } = new("smallSigment", ColorF.FromHex("#F5A623"));

    public Material Wall { get; } = new("wall", ColorF.FromHex("#34495E"));

    public Material Ground { get; } = new("ground", ColorF.FromHex("#F4EDE4")) { Gloss = 0.1f };

    public Material Background { get; } = CreateBackground();

    public Material Core { get; } = new("core", ColorF.FromHex("#FDFDFD")) { Gloss = 0.5f };

    public Material Pad { get; } = new("pad", ColorF.FromHex("#FFFFFF").WithAlpha(1f)) { Gloss = 0.05f };

    /// <summary>A hit segment. Its colour is what marks a segment as hit, so no kit colour may equal it.</summary>
    public Material Green { get; } = new("green", ColorF.FromHex(ColorKits.Hit)) { Gloss = 0.6f };

    public Material Red { get; } = new("red", ColorF.FromHex(ColorKits.Repeat)) { Gloss = 0.6f };

    /// <summary>The light parts of the hit stripe and of the loss mark, drawn without shading so they read on any kit.</summary>
    public Material Mark { get; } = new("mark", ColorF.FromHex("#FFFFFF")) { Unlit = true };

    public Material MarkEdge { get; } = new("markEdge", ColorF.FromHex("#14141A")) { Unlit = true };

    public Material Bullet { get; } = new("bullet", ColorF.FromHex("#FFF3B0")) { Gloss = 0.9f, Unlit = true };

    public Material Coin { get; } = new("coin", ColorF.FromHex("#FFC93C")) { Gloss = 0.9f };

    public Material CoinInner { get; } = new("coinInner", ColorF.FromHex("#FFB000")) { Gloss = 0.9f };

    public Material TankBody { get; } = new("tankBody", ColorF.FromHex("#5B8C3A")) { Gloss = 0.35f };

    public Material TankDark { get; } = new("tankDark", ColorF.FromHex("#2D3A2A")) { Gloss = 0.2f };

    public Material TankMetal { get; } = new("tankMetal", ColorF.FromHex("#8A9BA8")) { Gloss = 0.8f };

    private static Material CreateBackground()
    {
        var m = new Material("background", ColorF.FromHex("#8EC5FC")) { Unlit = true };
        m.SetColor("_Color2", ColorF.FromHex("#E0C3FC"));
        return m;
    }
}
