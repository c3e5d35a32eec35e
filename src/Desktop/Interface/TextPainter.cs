using System.Numerics;
using Raylib_cs;
using RingShot.Desktop.Rendering;
using RingShot.Engine.Interface;

namespace RingShot.Desktop.Interface;

/// <summary>
/// Lays text out in a window rectangle and draws it with the bundled font: lines broken as <see cref="TextLines"/>
/// does (within the rectangle's width when wrapping), each placed by the alignment. A line is as high as the font size.
/// The glyphs are placed once per text and drawn from that run for the outline's eight copies, the shadow and the text.
/// </summary>
internal sealed class TextPainter(BundledFont font)
{
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    ];

    private readonly TextLines lines = new(font.Advance);
    private char[] runGlyphs = new char[64];
    private Vector2[] runPlaces = new Vector2[64];
    private int runLength;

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
        Lay(text.Value, rect, size, text.Alignment);
        if (text.Effect != TextEffect.None)
        {
            var effect = text.EffectColor.WithAlpha(text.EffectColor.A * color.A).ToRaylib();
            var distance = text.EffectDistance * scale;
            if (text.Effect == TextEffect.Shadow)
            {
                DrawRun(size, new Vector2(distance), effect);
            }
            else
            {
                foreach (var offset in OutlineOffsets)
                {
                    DrawRun(size, offset * distance, effect);
                }
            }
        }

        DrawRun(size, Vector2.Zero, color.ToRaylib());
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
        Lay(label.Text, label.Rect, label.Style.FontSize, label.Style.Alignment);
        DrawRun(label.Style.FontSize, Vector2.Zero, color.ToRaylib());
    }

    /// <summary>Width in window pixels of a one-line text at a size in pixels.</summary>
    public float Measure(string text, float size)
    {
        var width = 0f;
        foreach (var c in text)
        {
            width += font.Advance(c, size);
        }

        return width;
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

    /// <summary>Places every glyph of the broken lines in the rectangle by the alignment.</summary>
    private void Lay(string text, ScreenRect rect, float size, TextAlignment alignment)
    {
        if (runGlyphs.Length < text.Length)
        {
            runGlyphs = new char[text.Length * 2];
            runPlaces = new Vector2[text.Length * 2];
        }

        runLength = 0;
        var y = rect.Y + ((rect.Height - (lines.Count * size)) * Vertical(alignment));
        var across = Horizontal(alignment);
        for (var line = 0; line < lines.Count; line++)
        {
            var (start, length) = lines[line];
            var x = rect.X + ((rect.Width - lines.Measure(text, start, length, size)) * across);
            for (var i = start; i < start + length; i++)
            {
                runGlyphs[runLength] = text[i];
                runPlaces[runLength++] = new Vector2(x, y);
                x += font.Advance(text[i], size);
            }

            y += size;
        }
    }

    private void DrawRun(float size, Vector2 offset, Color color)
    {
        for (var i = 0; i < runLength; i++)
        {
            font.Draw(runGlyphs[i], runPlaces[i] + offset, size, color);
        }
    }
}
