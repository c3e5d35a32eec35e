namespace RingShot.Engine.Interface;

/// <summary>
/// A picture made by code: RGBA bytes, row by row from the top. The device uploads it once and draws it by reference.
/// A picture given as a painter is painted the first time its pixels are read (as a rule, when it is first drawn).
/// </summary>
public sealed class Texture
{
    private readonly Lazy<byte[]> pixels;

    public Texture(string name, int width, int height, byte[] pixels)
    {
        (Name, Width, Height) = (name, width, height);
        CheckSize();
        this.pixels = new Lazy<byte[]>(CheckLength(pixels, nameof(pixels)));
    }

    /// <param name="paint">Makes the pixels; called once, on the first read of <see cref="Pixels"/>.</param>
    public Texture(string name, int width, int height, Func<byte[]> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        (Name, Width, Height) = (name, width, height);
        CheckSize();
        this.pixels = new Lazy<byte[]>(() => CheckLength(paint(), nameof(paint)));
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels => pixels.Value;

    public override string ToString() => Name;

    private void CheckSize()
    {
        if (Width <= 0 || Height <= 0)
        {
            throw new ArgumentException($"Texture '{Name}' needs a positive width and height, not {Width} × {Height}.");
        }
    }

    private byte[] CheckLength(byte[] made, string parameter)
    {
        if (made.Length != Width * Height * 4)
        {
            throw new ArgumentException($"Texture '{Name}' needs {Width} × {Height} × 4 bytes.", parameter);
        }

        return made;
    }
}
