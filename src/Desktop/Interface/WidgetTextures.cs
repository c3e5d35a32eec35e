using Raylib_cs;
using RingShot.Engine.Interface;
using EngineTexture = RingShot.Engine.Interface.Texture;

namespace RingShot.Desktop.Interface;

/// <summary>
/// GPU textures of the interface, made the first time each is drawn and kept by instance: sprites drawn by
/// <see cref="SpriteRaster"/>, engine textures uploaded as they are (<see cref="PictureTextures"/>, which may make
/// them ahead), and one white pixel for plain rectangles.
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
    private readonly PictureTextures pictures = new(
        static (source, chain) => Upload(source, chain, MipChain.Levels(source.Width, source.Height), smooth: true),
        Raylib.UnloadTexture,
        static work => ThreadPool.QueueUserWorkItem(static w => w(), work, preferLocal: false));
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

    public Texture2D Of(EngineTexture source) => pictures.Of(source);

    /// <summary>Makes the pictures textures ahead of their first drawing, one a frame (<see cref="UploadNext"/>).</summary>
    public void Ahead(IEnumerable<EngineTexture> sources) => pictures.Ahead(sources);

    /// <summary>Call once a frame: uploads the next picture asked for ahead, if it is ready.</summary>
    public void UploadNext() => pictures.UploadNext();

    public void Dispose()
    {
        foreach (var texture in sprites.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        sprites.Clear();
        pictures.Dispose();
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
    private static Texture2D Upload(EngineTexture source, bool smooth) => smooth
        ? Upload(source, MipChain.Build(source.Pixels, source.Width, source.Height), MipChain.Levels(source.Width, source.Height), smooth)
        : Upload(source, source.Pixels, 1, smooth);

    /// <param name="data">The picture's pixels followed by the <paramref name="levels"/> - 1 smaller levels under it.</param>
    private static Texture2D Upload(EngineTexture source, byte[] data, int levels, bool smooth)
    {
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
