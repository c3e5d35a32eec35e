using System.Collections.Concurrent;
using Raylib_cs;
using EngineTexture = RingShot.Engine.Interface.Texture;

namespace RingShot.Desktop.Interface;

/// <summary>
/// GPU textures of engine pictures, kept by instance, each uploaded with its mip chain. Pictures asked for ahead of
/// their first drawing (<see cref="Ahead"/>) are painted and their chains built on workers; <see cref="UploadNext"/>,
/// called once a frame, uploads at most one of them, in the order asked, once its chain is ready, so the frame that
/// first draws them finds them made. One drawn before its turn is made then, from the chain built ahead if it is ready.
/// </summary>
/// <param name="upload">Makes a texture of the picture from its mip chain.</param>
/// <param name="unload">Frees a texture made by <paramref name="upload"/>.</param>
/// <param name="startWork">Runs work aside (on a worker of the thread pool).</param>
internal sealed class PictureTextures(
    Func<EngineTexture, byte[], Texture2D> upload,
    Action<Texture2D> unload,
    Action<Action> startWork) : IDisposable
{
    private readonly Dictionary<EngineTexture, Texture2D> made = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<EngineTexture> asked = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<EngineTexture> waiting = new();

    /// <summary>Chains built aside, by picture; null where building one failed.</summary>
    private readonly ConcurrentDictionary<EngineTexture, byte[]?> built = new(ReferenceEqualityComparer.Instance);

    /// <summary>Builds the pictures' chains aside, to be uploaded one a frame; a picture already made or asked for is left.</summary>
    public void Ahead(IEnumerable<EngineTexture> pictures)
    {
        foreach (var picture in pictures)
        {
            if (!made.ContainsKey(picture) && asked.Add(picture))
            {
                waiting.Enqueue(picture);
                startWork(() => built[picture] = TryChain(picture));
            }
        }
    }

    /// <summary>Uploads the next picture asked for ahead, if its chain is ready; the frame never waits for one.</summary>
    public void UploadNext()
    {
        // A picture drawn before its turn was made then.
        while (waiting.TryPeek(out var next) && made.ContainsKey(next))
        {
            waiting.Dequeue();
            built.TryRemove(next, out _);
        }

        // One whose chain failed is left to be made where it is drawn.
        if (waiting.TryPeek(out var ready) && built.TryGetValue(ready, out var chain))
        {
            waiting.Dequeue();
            if (chain is not null)
            {
                Make(ready);
            }
        }
    }

    public Texture2D Of(EngineTexture picture) => made.TryGetValue(picture, out var texture) ? texture : Make(picture);

    public void Dispose()
    {
        foreach (var texture in made.Values)
        {
            unload(texture);
        }

        made.Clear();
        asked.Clear();
        waiting.Clear();
        built.Clear();
    }

    private static byte[] Chain(EngineTexture picture) => MipChain.Build(picture.Pixels, picture.Width, picture.Height);

    /// <summary>A failure aside leaves no chain: the picture is then built where it is drawn, and fails there.</summary>
    private static byte[]? TryChain(EngineTexture picture)
    {
        try
        {
            return Chain(picture);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private Texture2D Make(EngineTexture picture)
    {
        var chain = built.TryRemove(picture, out var aside) && aside is not null ? aside : Chain(picture);
        asked.Remove(picture);
        var texture = upload(picture, chain);
        made.Add(picture, texture);
        return texture;
    }
}
