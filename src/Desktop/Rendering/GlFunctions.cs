using System.Runtime.InteropServices;
using System.Text;

namespace RingShot.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls that raylib does not offer: multisampled renderbuffers, a blit with a choice of filter, and
/// the renderer's name. Looked up once, after the window's context exists, through the system's OpenGL library
/// (glXGetProcAddressARB in libGL on Linux, wglGetProcAddress in opengl32 on Windows, the framework on macOS).
/// </summary>
internal sealed unsafe class GlFunctions
{
    public const int Renderer = 0x1F01;
    public const int MaxSamples = 0x8D57;
    public const int RenderbufferTarget = 0x8D41;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int Framebuffer = 0x8D40;
    public const int ColorBufferBit = 0x4000;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int Rgba8 = 0x8058;
    public const int DepthComponent24 = 0x81A6;
    public const int Multisample = 0x809D;

    private readonly delegate* unmanaged[Stdcall]<int, byte*> getString;
    private readonly delegate* unmanaged[Stdcall]<int, int*, void> getIntegerv;
    private readonly delegate* unmanaged[Stdcall]<int, void> enable;
    private readonly delegate* unmanaged[Stdcall]<int, uint*, void> genRenderbuffers;
    private readonly delegate* unmanaged[Stdcall]<int, uint*, void> deleteRenderbuffers;
    private readonly delegate* unmanaged[Stdcall]<int, uint, void> bindRenderbuffer;
    private readonly delegate* unmanaged[Stdcall]<int, int, int, int, int, void> renderbufferStorageMultisample;
    private readonly delegate* unmanaged[Stdcall]<int, uint, void> bindFramebuffer;
    private readonly delegate* unmanaged[Stdcall]<int, int, int, int, int, int, int, int, int, int, void> blitFramebuffer;

    private GlFunctions(Func<string, nint> lookup)
    {
        getString = (delegate* unmanaged[Stdcall]<int, byte*>)lookup("glGetString");
        getIntegerv = (delegate* unmanaged[Stdcall]<int, int*, void>)lookup("glGetIntegerv");
        enable = (delegate* unmanaged[Stdcall]<int, void>)lookup("glEnable");
        genRenderbuffers = (delegate* unmanaged[Stdcall]<int, uint*, void>)lookup("glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged[Stdcall]<int, uint*, void>)lookup("glDeleteRenderbuffers");
        bindRenderbuffer = (delegate* unmanaged[Stdcall]<int, uint, void>)lookup("glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged[Stdcall]<int, int, int, int, int, void>)lookup("glRenderbufferStorageMultisample");
        bindFramebuffer = (delegate* unmanaged[Stdcall]<int, uint, void>)lookup("glBindFramebuffer");
        blitFramebuffer = (delegate* unmanaged[Stdcall]<int, int, int, int, int, int, int, int, int, int, void>)lookup("glBlitFramebuffer");
    }

    /// <summary>The calls of the current context, or null (with the reason) when the system's library lacks one of them.</summary>
    public static GlFunctions? Load(out string? problem)
    {
        try
        {
            var lookup = Lookup();
            var missing = new List<string>();
            var functions = new GlFunctions(name =>
            {
                var address = lookup(name);
                if (address == 0)
                {
                    missing.Add(name);
                }

                return address;
            });
            problem = missing.Count == 0 ? null : $"OpenGL lacks {string.Join(", ", missing)}";
            return missing.Count == 0 ? functions : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            problem = ex.Message;
            return null;
        }
    }

    /// <summary>A string of the context (<see cref="Renderer"/>: the renderer's name), or an empty one.</summary>
    public string String(int name)
    {
        var text = getString(name);
        return text is null ? string.Empty : Marshal.PtrToStringUTF8((nint)text) ?? string.Empty;
    }

    public int Integer(int name)
    {
        var value = 0;
        getIntegerv(name, &value);
        return value;
    }

    public void Enable(int capability) => enable(capability);

    /// <summary>A renderbuffer of <paramref name="samples"/> samples (0: a plain one).</summary>
    public uint CreateRenderbuffer(int samples, int format, int width, int height)
    {
        uint id = 0;
        genRenderbuffers(1, &id);
        bindRenderbuffer(RenderbufferTarget, id);
        renderbufferStorageMultisample(RenderbufferTarget, samples, format, width, height);
        bindRenderbuffer(RenderbufferTarget, 0);
        return id;
    }

    public void DeleteRenderbuffer(uint id) => deleteRenderbuffers(1, &id);

    /// <summary>
    /// Copies the colour of framebuffer <paramref name="from"/> (all of it) over all of <paramref name="to"/>,
    /// resolving samples, filtered when the sizes differ; <paramref name="to"/> stays bound afterwards.
    /// </summary>
    public void Blit(uint from, int fromWidth, int fromHeight, uint to, int toWidth, int toHeight)
    {
        var filter = fromWidth == toWidth && fromHeight == toHeight ? Nearest : Linear;
        bindFramebuffer(ReadFramebuffer, from);
        bindFramebuffer(DrawFramebuffer, to);
        blitFramebuffer(0, 0, fromWidth, fromHeight, 0, 0, toWidth, toHeight, ColorBufferBit, filter);
        bindFramebuffer(Framebuffer, to);
    }

    private static Func<string, nint> Lookup()
    {
        if (OperatingSystem.IsWindows())
        {
            var library = NativeLibrary.Load("opengl32.dll");
            var wgl = NativeLibrary.GetExport(library, "wglGetProcAddress");

            // wglGetProcAddress knows only what came after OpenGL 1.1, and may answer 1, 2, 3 or -1 for "no".
            return name => WindowsLookup(wgl, name) is var address and not (0 or 1 or 2 or 3 or -1)
                ? address
                : NativeLibrary.TryGetExport(library, name, out var exported) ? exported : 0;
        }

        if (OperatingSystem.IsMacOS())
        {
            var framework = NativeLibrary.Load("/System/Library/Frameworks/OpenGL.framework/OpenGL");
            return name => NativeLibrary.TryGetExport(framework, name, out var exported) ? exported : 0;
        }

        var glx = NativeLibrary.GetExport(NativeLibrary.Load("libGL.so.1"), "glXGetProcAddressARB");
        return name => GlxLookup(glx, name);
    }

    private static nint WindowsLookup(nint wglGetProcAddress, string name)
    {
        fixed (byte* text = Encoding.ASCII.GetBytes(name + "\0"))
        {
            return ((delegate* unmanaged[Stdcall]<byte*, nint>)wglGetProcAddress)(text);
        }
    }

    private static nint GlxLookup(nint glXGetProcAddress, string name)
    {
        fixed (byte* text = Encoding.ASCII.GetBytes(name + "\0"))
        {
            return ((delegate* unmanaged<byte*, nint>)glXGetProcAddress)(text);
        }
    }
}
