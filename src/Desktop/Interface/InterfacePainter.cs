using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.Desktop.Interface;

/// <summary>
/// Draws a world's interface in window pixels inside the 2D pass the host leaves open: the widgets of every
/// active canvas in drawing order after the 3D scene, then the frame's immediate labels after the
/// interface-drawing pass.
/// </summary>
internal sealed class InterfacePainter : IWidgetVisitor, IDisposable
{
    private readonly WidgetTextures textures = new();
    private readonly BundledFont font;
    private readonly ImagePainter images;
    private readonly TextPainter texts;

    public InterfacePainter(Log log)
    {
        font = new BundledFont(log);
        images = new ImagePainter(textures);
        texts = new TextPainter(font);
    }

    /// <summary>The texts' painter, shared with what the host draws over the interface.</summary>
    public TextPainter Texts => texts;

    /// <param name="zoom">Target pixels per window pixel (more than 1 for a larger screenshot).</param>
    public void DrawWidgets(World world, float zoom)
    {
        images.Zoom = zoom;
        world.Interface.Tree.Walk(this);
    }

    public void DrawLabels(World world)
    {
        var labels = world.Interface.Labels;
        for (var i = 0; i < labels.Count; i++)
        {
            texts.Draw(labels[i]);
        }
    }

    public void Visit(Widget widget, in WidgetContext context)
    {
        switch (widget)
        {
            case Image image:
                images.Draw(image, context);
                break;
            case RawImage raw:
                images.Draw(raw, context);
                break;
            case Text text:
                texts.Draw(text, context);
                break;
        }
    }

    public void Dispose()
    {
        textures.Dispose();
        font.Dispose();
    }
}
