using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Tests.Services;

namespace RingShot.Tests.Screens;

/// <summary>The game's real scenes in a window of a given size, driven by presses on their buttons.</summary>
internal sealed class Screens : IDisposable
{
    public Screens(int width, int height, string? dataDirectory = null, string scene = ContentSetup.DefaultScene, int startLevel = 1)
    {
        Host = new HeadlessHost((world, _) => ContentSetup.Register(world, startLevel), dataDirectory: dataDirectory);
        Host.World.ScreenSize = new Vector2(width, height);
        Host.World.Services.LinkLauncher = Links;
        Host.Load(scene);
        Host.Step();
    }

    /// <summary>Window sizes the screens are played in: portrait and landscape.</summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 540, 960 },
        { 1920, 1080 },
    };

    public HeadlessHost Host { get; }

    public FakeLinkLauncher Links { get; } = new();

    public World World => Host.World;

    public string Scene => World.Scenes.ActiveName;

    /// <summary>Clicks the named widget and steps the frame that carries the click (and any scene load it asks for).</summary>
    public void Click(string name)
    {
        Host.Click(name);
        Host.Step();
    }

    /// <summary>Presses and releases at the centre of the named widget, whatever lies over it.</summary>
    public void PressAndRelease(Vector2 point)
    {
        Host.PressPointer(point);
        Host.Step();
        Host.ReleasePointer();
        Host.Step();
    }

    public Vector2 CenterOf(string name) => Rect(name).ScreenCenter;

    public Rect Rect(string name) => World.Interface.Tree.Find(name) ?? throw new InvalidOperationException($"no widget '{name}' shown");

    /// <summary>The named widget is on an active canvas and switched on.</summary>
    public bool Shown(string name) => World.Interface.Tree.Find(name) is not null;

    public int Stored(string key) => World.Services.Preferences.GetInt(SaveStore.ProjectName + key, 0);

    public bool HasStored(string key) => World.Services.Preferences.HasKey(SaveStore.ProjectName + key);

    /// <summary>Accepts the first-run privacy prompt.</summary>
    public void Accept() => Click(PrivacyPrompt.AcceptName);

    /// <summary>Accepts the prompt and presses Play.</summary>
    public void ToGame()
    {
        Accept();
        Click(MenuScene.PlayName);
        Host.Step();
    }

    /// <summary>Every button on the active canvases, switched on, with its place in the window.</summary>
    public IEnumerable<(SceneObject Object, ScreenRect Rect)> Buttons()
    {
        foreach (var canvas in World.Interface.Tree.Canvases)
        {
            foreach (var found in ButtonsIn(canvas.Object))
            {
                yield return found;
            }
        }
    }

    private static IEnumerable<(SceneObject, ScreenRect)> ButtonsIn(SceneObject obj)
    {
        if (obj.GetComponent<Button>() is not null)
        {
            yield return (obj, obj.RequireComponent<Rect>().ScreenRect);
        }

        foreach (var child in obj.Children)
        {
            if (child.ActiveSelf)
            {
                foreach (var found in ButtonsIn(child))
                {
                    yield return found;
                }
            }
        }
    }

    public void Dispose() => Host.Dispose();
}
