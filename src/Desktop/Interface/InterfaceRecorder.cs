using RingShot.Desktop.Rendering;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using Image = RingShot.Engine.Interface.Image;

namespace RingShot.Desktop.Interface;

/// <summary>
/// Writes what the interface painter would draw of a world, widget by widget in drawing order and then the frame's
/// labels, into <see cref="PictureRecord"/>s: everything a widget's drawing reads (its place, colour, sprite, fill,
/// text and style), nothing drawn, and nothing of a widget drawn wholly transparent. While a panel owns the window, what is drawn before it (beneath it) goes into a
/// record of its own, apart from the panel and what is drawn over it.
/// </summary>
internal sealed class InterfaceRecorder : IWidgetVisitor
{
    private PictureRecord beneath = new();
    private PictureRecord over = new();
    private PictureRecord record = new();
    private SceneObject? panel;

    /// <param name="under">Receives the widgets beneath the open panel (none without one).</param>
    /// <param name="top">Receives the open panel, what is drawn after it and the labels; everything without a panel.</param>
    public void Take(World world, PictureRecord under, PictureRecord top)
    {
        (beneath, over) = (under, top);
        panel = world.Interface.Router.Modals.Top?.Object;
        record = panel is null ? over : beneath;
        world.Interface.Tree.Walk(this);
        record = over;
        var labels = world.Interface.Labels;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            Add(label.Rect);
            record.Add(label.Text);
            record.Add(label.Style.FontSize);
            record.Add((float)label.Style.Alignment);
            record.Add(label.Style.Color);
        }
    }

    public void Visit(Widget widget, in WidgetContext context)
    {
        if (record == beneath && Within(widget.Object, panel!))
        {
            record = over;
        }

        // What the painter leaves out (wholly transparent) is no part of the picture, however it moves.
        var color = widget.ShownColor(context.Groups.Alpha);
        if (color.A <= 0f)
        {
            return;
        }

        record.Add(widget);
        Add(context.ScreenRect);
        record.Add(color);
        record.Add(context.Placement.Scale);
        record.Add(context.Mapping.Scale);
        switch (widget)
        {
            case Image image:
                record.Add(image.ShownSprite);
                record.Add((float)image.FillMethod);
                record.Add(image.FillAmount);
                break;
            case RawImage raw:
                record.Add(raw.Texture);
                break;
            case Text text:
                record.Add(text.Value);
                record.Add(text.FontSize);
                record.Add((float)text.Alignment);
                record.Add(text.Wrap ? 1f : 0f);
                record.Add((float)text.Effect);
                record.Add(text.EffectColor);
                record.Add(text.EffectDistance);
                break;
        }
    }

    private static bool Within(SceneObject obj, SceneObject ancestor)
    {
        for (var at = obj; at is not null; at = at.Parent)
        {
            if (ReferenceEquals(at, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    private void Add(ScreenRect r)
    {
        record.Add(r.X);
        record.Add(r.Y);
        record.Add(r.Width);
        record.Add(r.Height);
    }
}
