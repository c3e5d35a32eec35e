using System.Numerics;
using Raylib_cs;
using RingShot.Engine.Core;

namespace RingShot.Desktop.Interface;

/// <summary>
/// The interface font, DejaVu Sans Bold from the Fonts folder beside the program, baked once with its Latin and
/// Cyrillic glyphs at the largest size used and drawn smaller with smooth filtering. Without the file, raylib's
/// own font (ASCII only) stands in and an error is logged.
/// </summary>
internal sealed unsafe class BundledFont : IDisposable
{
    public const string FileName = "DejaVuSans-Bold.ttf";

    /// <summary>Height in pixels the glyphs are baked at.</summary>
    private const int BakedSize = 96;

    private readonly Dictionary<int, int> glyphOf = [];
    private readonly float[] advances;
    private readonly bool owned;
    private readonly int fallback;

    /// <param name="baked">The font's baking, started with <see cref="Bake"/>; null bakes it here and now.</param>
    public BundledFont(Log log, FontBake? baked = null)
    {
        Font = (baked ?? Bake()).Take(log, out owned);
        advances = new float[Font.GlyphCount];
        for (var i = 0; i < Font.GlyphCount; i++)
        {
            var glyph = Font.Glyphs[i];
            advances[i] = glyph.AdvanceX > 0 ? glyph.AdvanceX : Font.Recs[i].Width;
            glyphOf.TryAdd(glyph.Value, i);
        }

        fallback = glyphOf.GetValueOrDefault('?', 0);
    }

    public Font Font { get; }

    /// <summary>Starts baking the font's glyphs on a worker, which needs no window yet.</summary>
    public static FontBake Bake() =>
        FontBake.Start(Path.Combine(AppContext.BaseDirectory, "Fonts", FileName), BakedSize, Codepoints());

    /// <summary>Width in pixels of one character drawn <paramref name="size"/> pixels high.</summary>
    public float Advance(char c, float size) => advances.Length == 0 ? 0f : advances[GlyphIndex(c)] * size / Font.BaseSize;

    /// <summary>Draws one character with its top-left corner at <paramref name="position"/>.</summary>
    public void Draw(char c, Vector2 position, float size, Color color)
    {
        if (c != ' ')
        {
            Raylib.DrawTextCodepoint(Font, glyphOf.ContainsKey(c) ? c : '?', position, size, color);
        }
    }

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(Font);
        }
    }

    /// <summary>Printable ASCII, the Cyrillic block and a few marks of Russian and English typography.</summary>
    private static int[] Codepoints()
    {
        int[] extra = ['…', '—', '–', '«', '»', '№', '₽', '•', '×'];
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (var c = 0x400; c <= 0x45F; c++)
        {
            list.Add(c);
        }

        list.AddRange(extra);
        return [.. list];
    }

    private int GlyphIndex(char c) => glyphOf.TryGetValue(c, out var index) ? index : fallback;
}
