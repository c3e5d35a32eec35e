using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Input;

namespace RingShot.Engine.Hosting;

/// <summary>
/// Runs the real frame loop without a window, with a fixed time step and scripted input: the host of every
/// test and of <c>--headless</c> runs. It owns a data folder, a temporary one unless a folder is given,
/// and keeps the world's preferences there; a temporary folder is deleted when the host is disposed.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultStep = Defaults.FrameStep;
    private readonly bool ownsDataDirectory;
    private readonly List<IDisposable> owned = [];

    /// <param name="setup">
    /// Registers scenes and systems on the new world (the game's content). It runs before the preferences are
    /// opened, so a log sink attached here hears about a damaged preference file.
    /// </param>
    /// <param name="seed">Seed of the world's random generator.</param>
    /// <param name="dataDirectory">Folder for preferences, logs and screenshots; null makes a temporary one.</param>
    /// <exception cref="IOException">No temporary folder could be made.</exception>
    public HeadlessHost(Action<World, string> setup, int seed = 1, string? dataDirectory = null)
    {
        ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("ringshot-").FullName;
        World = new World(seed);
        setup(World, DataDirectory);
        World.Services.UseDataDirectory(DataDirectory);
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

    /// <summary>Steps up to <paramref name="frames"/> frames, stopping early once the game asks to quit.</summary>
    /// <returns>The number of frames stepped.</returns>
    public int Run(int frames, float dt = DefaultStep)
    {
        var stepped = 0;
        while (stepped < frames && !World.Services.QuitRequested)
        {
            World.Frame(dt);
            stepped++;
        }

        return stepped;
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

    /// <summary>Presses at a point in canvas units (y up from the window's lower-left corner).</summary>
    public void PressAt(Vector2 canvasPoint) => World.Input.PressPointer(World.Interface.Tree.CanvasToScreen(canvasPoint));

    /// <summary>Moves the pointer, held or not, to a point in canvas units.</summary>
    public void MoveAt(Vector2 canvasPoint) => World.Input.MovePointer(World.Interface.Tree.CanvasToScreen(canvasPoint));

    /// <summary>Moves the pointer to a point in canvas units and releases it there.</summary>
    public void ReleaseAt(Vector2 canvasPoint)
    {
        MoveAt(canvasPoint);
        ReleasePointer();
    }

    /// <summary>Presses at the centre of the named widget's rectangle on an active canvas.</summary>
    public void PressOn(string name) => World.Input.PressPointer(CenterOf(name));

    /// <summary>Moves the pointer to the centre of the named widget and releases it there.</summary>
    public void ReleaseOn(string name)
    {
        World.Input.MovePointer(CenterOf(name));
        World.Input.ReleasePointer();
    }

    /// <summary>Presses on the named widget, steps a frame and releases over it; the click comes in the next frame stepped.</summary>
    public void Click(string name)
    {
        PressOn(name);
        Step();
        ReleaseOn(name);
    }

    /// <summary>Puts a key down; it stays down until <see cref="ReleaseKey"/>.</summary>
    public void PressKey(Key key) => World.Input.PressKey(key);

    public void ReleaseKey(Key key) => World.Input.ReleaseKey(key);

    /// <summary>Disposes <paramref name="resource"/> with the host: after the world shuts down, before a temporary folder is deleted.</summary>
    public void Own(IDisposable resource) => owned.Add(resource);

    private Vector2 CenterOf(string name) =>
        (World.Interface.Tree.Find(name) ?? throw new InvalidOperationException($"No active widget named '{name}' on a canvas.")).ScreenCenter;

    public void Dispose()
    {
        World.Shutdown();
        foreach (var resource in owned)
        {
            resource.Dispose();
        }

        if (ownsDataDirectory)
        {
            try
            {
                Directory.Delete(DataDirectory, recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // a file still held open; the temporary folder is left behind
            }
        }
    }
}
