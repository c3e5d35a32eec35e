using Raylib_cs;

namespace RingShot.Desktop.Rendering;

/// <summary>
/// The off-screen framebuffer the 3D scene is drawn into: a colour and a depth renderbuffer of a size and a sample
/// count, made again when either changes. It keeps the last scene drawn until the next, and copies it over a whole
/// target framebuffer (the window's, or a screenshot's): resolving its samples, or scaled up filtered when it is smaller.
/// </summary>
internal sealed class SceneTarget(GlFunctions gl) : IDisposable
{
    private uint framebuffer;
    private uint color;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int Samples { get; private set; }

    /// <summary>Whether it holds a scene drawn at its present size and sample count.</summary>
    public bool HoldsScene { get; private set; }

    /// <summary>Makes the buffers for this size and sample count unless they are so already; a new one holds no scene.</summary>
    /// <returns>False when the driver refused the framebuffer (it is then released).</returns>
    public bool Prepare(int width, int height, int samples)
    {
        if (framebuffer != 0 && width == Width && height == Height && samples == Samples)
        {
            return true;
        }

        Release();
        (Width, Height, Samples) = (width, height, samples);
        framebuffer = Rlgl.LoadFramebuffer();
        color = gl.CreateRenderbuffer(samples, GlFunctions.Rgba8, width, height);
        var depth = gl.CreateRenderbuffer(samples, GlFunctions.DepthComponent24, width, height);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        if (Rlgl.FramebufferComplete(framebuffer))
        {
            return true;
        }

        Release();
        return false;
    }

    /// <summary>Draws into it from now until <see cref="End"/>, with raylib's 2D projection of its size.</summary>
    public void Begin()
    {
        var target = new RenderTexture2D { Id = framebuffer, Texture = new Texture2D { Width = Width, Height = Height } };
        Raylib.BeginTextureMode(target);
    }

    public void End()
    {
        Raylib.EndTextureMode();
        HoldsScene = true;
    }

    /// <summary>Copies the kept scene over the whole of framebuffer <paramref name="to"/> (0: the window), which stays bound.</summary>
    public void CopyTo(uint to, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        gl.Blit(framebuffer, Width, Height, to, width, height);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (framebuffer != 0)
        {
            // Unloading the framebuffer deletes its depth renderbuffer too; the colour one is ours to delete.
            Rlgl.UnloadFramebuffer(framebuffer);
            gl.DeleteRenderbuffer(color);
            framebuffer = 0;
            color = 0;
        }

        HoldsScene = false;
    }
}
