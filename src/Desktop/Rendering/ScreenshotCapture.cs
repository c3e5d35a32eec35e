using System.Numerics;
using Raylib_cs;

namespace RingShot.Desktop.Rendering;

/// <summary>
/// An off-screen target for screenshots: a frame's picture is drawn into it at a resolution factor, shown scaled in the
/// window, and saved as PNG. Render textures come out upside down, so the saved image is flipped.
/// </summary>
internal sealed unsafe class ScreenshotCapture : IDisposable
{
    private static readonly byte[] PngType = ".png\0"u8.ToArray();
    private RenderTexture2D target;

    /// <summary>The target's framebuffer, bound between <see cref="Begin"/> and <see cref="End"/>.</summary>
    public uint Framebuffer => target.Id;

    public void Begin(int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends drawing into the target and draws it over the window at <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void End(int width, int height)
    {
        Raylib.EndTextureMode();
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
    }

    /// <summary>Writes the target as an opaque PNG; the folder is created if missing.</summary>
    public void Save(string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var size = 0;
            byte* png;
            fixed (byte* type = PngType)
            {
                png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }

            if (png is null || size <= 0)
            {
                throw new IOException("The screenshot could not be encoded as PNG.");
            }

            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }
}
