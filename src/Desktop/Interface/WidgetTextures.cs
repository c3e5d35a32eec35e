using Raylib_cs;
using RingShot.Engine.Interface;
using EngineTexture = RingShot.Engine.Interface.Texture;

namespace RingShot.Desktop.Interface;

/// <summary>
/// GPU textures of the interface, made the first time each is drawn and kept by instance: sprites drawn by
/// <see cref="SpriteRaster"/>, engine textures uploaded as they are, and one white pixel for plain rectangles.
/// </summary>
internal sealed unsafe class WidgetTextures : IDisposable
{
    /// <summary>Largest square a shape is drawn into; large enough for a full-width icon in a phone-sized window.</summary>
    private const int ShapeSize = 256;

    /// <summary>Smallest square a shape is drawn into.</summary>
    private const int SmallestShapeSize = 32;

    /// <summary>Pixels of a rounded rectangle's square, whose four quarters are its corners.</summary>
    public const int RoundedRectSize = 128;

    private readonly Dictionary<Sprite, Texture2D> sprites = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private Texture2D white;

    public Texture2D White
    {
        get
        {
            if (white.Id == 0)
            {
                white = Upload(new EngineTexture("White", 1, 1, [255, 255, 255, 255]), smooth: false);
            }

            return white;
        }
    }

    /// <summary>
    /// The sprite's texture, for drawing <paramref name="pixels"/> across. A shape is drawn into the smallest square of
    /// a power of two that covers that (up to <see cref="ShapeSize"/>), and drawn again, larger, when a larger one is
    /// needed: drawing every shape at full size cost the first frame about a tenth of a second. A rounded rectangle
    /// always has its one size.
    /// </summary>
    public Texture2D Of(Sprite sprite, float pixels)
    {
        var size = sprite.Shape.Stretches ? RoundedRectSize : ShapeSizeFor(pixels);
        if (sprites.TryGetValue(sprite, out var texture) && texture.Width >= size)
        {
            return texture;
        }

        if (texture.Id != 0)
        {
            Raylib.UnloadTexture(texture);
        }

        texture = Upload(SpriteRaster.Draw(sprite, size), smooth: true);
        sprites[sprite] = texture;
        return texture;
    }

    public Texture2D Of(EngineTexture source)
    {
        if (!textures.TryGetValue(source, out var texture))
        {
            texture = Upload(source, smooth: true);
            textures.Add(source, texture);
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in sprites.Values.Concat(textures.Values))
        {
            Raylib.UnloadTexture(texture);
        }

        sprites.Clear();
        textures.Clear();
        if (white.Id != 0)
        {
            Raylib.UnloadTexture(white);
            white = default;
        }
    }

    internal static int ShapeSizeFor(float pixels)
    {
        var size = SmallestShapeSize;
        while (size < pixels && size < ShapeSize)
        {
            size *= 2;
        }

        return size;
    }

    /// <summary>Smooth textures get mipmaps, so shapes drawn much smaller than their pixels stay clean.</summary>
    private static Texture2D Upload(EngineTexture source, bool smooth)
    {
        var levels = smooth ? MipChain.Levels(source.Width, source.Height) : 1;
        var data = smooth ? MipChain.Build(source.Pixels, source.Width, source.Height) : source.Pixels;
        Texture2D texture;
        fixed (byte* pixels = data)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        if (smooth)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }

        return texture;
    }
}
