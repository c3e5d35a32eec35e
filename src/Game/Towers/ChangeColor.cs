using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;

namespace RingShot.Towers;

/// <summary>Paints the shared materials of segments, walls, ground and background with a random kit at every scene load.</summary>
public sealed class ChangeColor : Singleton<ChangeColor>
{
    public List<ColorKit> colors = [];
    public Material? sigment;
    public Material? smallSigment;
    public Material? wall;
    public Material? ground;
    public Material? background;

    // The place of the kit drawn at the start, kept for a repaint with another palette.
    private int drawn;

    protected override void OnStart()
    {
        if (colors.Count == 0)
        {
            return;
        }

        drawn = Random.Range(0, colors.Count);
        Paint(colors[drawn]);
    }

    /// <summary>Paints again with the kit at the place drawn at the start in <see cref="colors"/> as it is now, drawing nothing.</summary>
    internal void Repaint()
    {
        if (colors.Count > 0)
        {
            Paint(colors[drawn % colors.Count]);
        }
    }

    private void Paint(ColorKit kit)
    {
        sigment!.Color = kit.sigment;
        smallSigment!.Color = kit.smallSigment;
        wall!.Color = kit.wall;
        ground!.Color = kit.ground;
        background!.SetColor("_Color", kit.backgroundUp);
        background.SetColor("_Color2", kit.backgroundDown);
    }

    /// <summary>The six colours of one theme.</summary>
    public sealed class ColorKit
    {
        public ColorF sigment;
        public ColorF smallSigment;
        public ColorF wall;
        public ColorF ground;
        public ColorF backgroundUp;
        public ColorF backgroundDown;
    }
}
