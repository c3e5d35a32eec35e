using System.Numerics;
using Raylib_cs;
using RingShot.Desktop.Rendering;
using RingShot.Engine.Interface;

namespace RingShot.Desktop.Interface;

/// <summary>
/// Lays text out in a window rectangle and draws it with the bundled font: lines broken as <see cref="TextLines"/>
/// does (within the rectangle's width when wrapping), each placed by the alignment. A line is as high as the font size.
/// </summary>
internal sealed class TextPainter(BundledFont font)
{
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    ];

    private readonly TextLines lines = new(font.Advance);

    public void Draw(Text text, in WidgetContext context)
    {
        var groupAlpha = context.Groups.Alpha;
        var color = text.ShownColor(groupAlpha);
        if (color.A <= 0f || text.Value.Length == 0)
        {
            return;
        }

        var scale = context.Mapping.Scale * MathF.Abs(context.Placement.Scale.Y);
        var rect = context.ScreenRect;
        var size = text.FontSize * scale;
        lines.Break(text.Value, size, text.Wrap ? rect.Width : float.PositiveInfinity);
        if (text.Effect != TextEffect.None)
        {
            var effect = text.EffectColor.WithAlpha(text.EffectColor.A * color.A).ToRaylib();
            var distance = text.EffectDistance * scale;
            if (text.Effect == TextEffect.Shadow)
            {
                DrawLines(text.Value, rect, size, text.Alignment, new Vector2(distance), effect);
            }
            else
            {
                foreach (var offset in OutlineOffsets)
                {
                    DrawLines(text.Value, rect, size, text.Alignment, offset * distance, effect);
                }
            }
        }

        DrawLines(text.Value, rect, size, text.Alignment, Vector2.Zero, color.ToRaylib());
    }

    /// <summary>An immediate label: one line per line break, sizes in window pixels.</summary>
    public void Draw(in ImmediateLabel label)
    {
        var color = label.Style.Color;
        if (color.A <= 0f || label.Text.Length == 0)
        {
            return;
        }

        lines.Break(label.Text, label.Style.FontSize, float.PositiveInfinity);
        DrawLines(label.Text, label.Rect, label.Style.FontSize, label.Style.Alignment, Vector2.Zero, color.ToRaylib());
    }

    private static float Horizontal(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => 0f,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => 1f,
        _ => 0.5f,
    };

    private static float Vertical(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => 0f,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => 1f,
        _ => 0.5f,
    };

    private void DrawLines(string text, ScreenRect rect, float size, TextAlignment alignment, Vector2 offset, Color color)
    {
        var y = rect.Y + ((rect.Height - (lines.Count * size)) * Vertical(alignment)) + offset.Y;
        var across = Horizontal(alignment);
        for (var line = 0; line < lines.Count; line++)
        {
            var (start, length) = lines[line];
            var x = rect.X + ((rect.Width - lines.Measure(text, start, length, size)) * across) + offset.X;
            for (var i = start; i < start + length; i++)
            {
                font.Draw(text[i], new Vector2(x, y), size, color);
                x += font.Advance(text[i], size);
            }

            y += size;
        }
    }
}
