using Raylib_cs;
using RingShot.Engine.Core;

namespace RingShot.Desktop.Interface;

/// <summary>
/// The processor's part of loading the interface font, done on a worker (while the window opens): the file read,
/// its glyphs rasterised and packed into one atlas image. <see cref="Take"/>, on the window's thread once it is open,
/// waits for that and uploads the atlas as the font's texture. This is what raylib's LoadFontFromMemory does, split
/// where the graphics context is first needed.
/// </summary>
internal sealed unsafe class FontBake
{
    /// <summary>raylib's padding round each glyph in a font's atlas.</summary>
    private const int Padding = 4;

    private readonly WorkAside work;
    private string? problem;
    private Font font;
    private Image atlas;

    private FontBake(string path, int size, int[] codepoints) =>
        work = WorkAside.Start(() => Bake(path, size, codepoints));

    /// <summary>Starts baking the font of <paramref name="path"/> at <paramref name="size"/> pixels with <paramref name="codepoints"/>.</summary>
    public static FontBake Start(string path, int size, int[] codepoints) => new(path, size, codepoints);

    /// <summary>The font, its texture uploaded; raylib's own font (not to be unloaded) with the problem logged when it could not be baked.</summary>
    /// <param name="owned">Whether the font returned is to be unloaded by its taker.</param>
    public Font Take(Log log, out bool owned)
    {
        work.Finish();
        owned = problem is null;
        if (problem is not null)
        {
            log.Error(problem);
            return Raylib.GetFontDefault();
        }

        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
            Raylib.MemFree(font.Recs);
            owned = false;
            log.Error("The interface font's texture could not be made; texts fall back to the built-in font.");
            return Raylib.GetFontDefault();
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private void Bake(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"Font '{path}' could not be read ({ex.Message}); texts fall back to the built-in font.";
            return;
        }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            problem = $"Font '{path}' could not be loaded; texts fall back to the built-in font.";
            return;
        }

        Rectangle* recs;
        atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        font = new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
        };
    }
}
