using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;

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
    private readonly LabelStyle cornerStyle = new() { Alignment = TextAlignment.TopRight, Color = new ColorF(0f, 0f, 0.5f, 1f) };

    /// <param name="font">The interface font's baking, started before the window opened.</param>
    public InterfacePainter(Log log, FontBake font)
    {
        this.font = new BundledFont(log, font);
        images = new ImagePainter(textures);
        texts = new TextPainter(this.font);
    }

    /// <summary>The texts' painter, shared with what the host draws over the interface.</summary>
    public TextPainter Texts => texts;

    /// <summary>Pictures drawn later (a panel's, say) made textures ahead, one a frame from <see cref="UploadNext"/> on.</summary>
    public void UploadAhead(IEnumerable<Texture> pictures) => textures.Ahead(pictures);

    /// <summary>Call once a frame, drawn or not.</summary>
    public void UploadNext() => textures.UploadNext();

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

    /// <summary>A line in the top right corner, as high as the frame-time read-out across the top (2 % of the window's height).</summary>
    public void DrawCorner(string line, int width, int height)
    {
        var size = height * 2 / 100;
        cornerStyle.FontSize = size;
        texts.Draw(new ImmediateLabel(new ScreenRect(0f, 0f, width, size), line, cornerStyle));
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
