using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Input;

namespace RingShot.Engine.Hosting;

/// <summary>
/// Runs the real frame loop without a window, with a fixed time step and scripted input: the host of every
/// test and of <c>--headless</c> runs. It owns a data folder, a temporary one unless a folder is given,
/// and keeps the world's preferences there.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultStep = 1f / 60f;
    private readonly bool ownsDataDirectory;

    /// <param name="setup">Registers scenes and systems on the new world (the game's content).</param>
    /// <param name="seed">Seed of the world's random generator.</param>
    /// <param name="dataDirectory">Folder for preferences, logs and screenshots; null makes a temporary one.</param>
    public HeadlessHost(Action<World, string> setup, int seed = 1, string? dataDirectory = null)
    {
        ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("ringshot-").FullName;
        World = new World(seed);
        World.Services.UseDataDirectory(DataDirectory);
        setup(World, DataDirectory);
    }

    public World World { get; }

    public string DataDirectory { get; }

    public Log Log => World.Log;

    /// <summary>Loads a scene at once (outside a frame), running its creation and starts.</summary>
    public void Load(string scene) => World.LoadScene(scene);

    public void Step(int frames = 1, float dt = DefaultStep)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Frame(dt);
        }
    }

    public void StepSeconds(float seconds, float dt = DefaultStep) => Step((int)MathF.Ceiling((seconds / dt) - 1e-4f), dt);

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails with the step's words and the frame.</summary>
    /// <returns>The number of frames stepped.</returns>
    public int RunUntil(string what, Func<bool> condition, int maxFrames = 600, float dt = DefaultStep)
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            if (i < maxFrames)
            {
                World.Frame(dt);
            }
        }

        throw new TimeoutException($"'{what}' did not happen within {maxFrames} frames (at frame {World.Time.FrameCount}).");
    }

    public void PressPointer(Vector2 position) => World.Input.PressPointer(position);

    public void ReleasePointer() => World.Input.ReleasePointer();

    public void PressKey(Key key) => World.Input.PressKey(key);

    public void Dispose()
    {
        World.Shutdown();
        if (ownsDataDirectory)
        {
            try
            {
                Directory.Delete(DataDirectory, recursive: true);
            }
            catch (IOException)
            {
                // a file still held open; the temporary folder is left behind
            }
        }
    }
}
