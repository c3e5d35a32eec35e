namespace RingShot.Desktop.Quality;

/// <summary>Tells a renderer that draws on the processor from its OpenGL renderer string.</summary>
public static class SoftwareRenderer
{
    /// <summary>Names found in the renderer strings of Mesa's llvmpipe, softpipe and swrast, SwiftShader, and the system fallbacks of Windows and macOS.</summary>
    private static readonly string[] Names =
    [
        "llvmpipe", "softpipe", "swrast", "software rasterizer", "software renderer", "swiftshader", "lavapipe",
        "gdi generic", "basic render driver",
    ];

    /// <summary>Whether <paramref name="renderer"/> (glGetString(GL_RENDERER)) names a software renderer; an unknown (empty) one is taken for a graphics card.</summary>
    public static bool Is(string renderer) =>
        Names.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
