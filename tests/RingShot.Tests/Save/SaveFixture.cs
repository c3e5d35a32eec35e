using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Preferences;
using RingShot.Save;

namespace RingShot.Tests.Save;

/// <summary>
/// A headless host with scenes "First" and "Second", each holding a save store with its own project name and
/// ban switch, and "Bare", which holds none.
/// </summary>
internal sealed class SaveFixture : IDisposable
{
    public SaveFixture(string firstProject = "ABC", bool firstBan = false, string secondProject = "XYZ", string? dataDirectory = null)
    {
        Host = new HeadlessHost((world, _) =>
        {
            world.Scenes.Register("First", _ => [Store("FirstStore", firstProject, firstBan)]);
            world.Scenes.Register("Second", _ => [Store("SecondStore", secondProject, false)]);
            world.Scenes.Register("Bare", _ => [new SceneObject("Ground")]);
        }, dataDirectory: dataDirectory);
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.World.Services.Preferences;

    public IEnumerable<string> Infos => Host.Log.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message);

    public static SceneObject Store(string name, string project, bool ban)
    {
        var obj = new SceneObject(name);
        var store = obj.AddComponent<SaveManager>();
        store.nameProject = project;
        store.isBanSave = ban;
        return obj;
    }

    /// <summary>Loads a scene the way play does: asked for in a frame, carried out at its end, then one more frame.</summary>
    public void LoadInPlay(string scene)
    {
        Host.World.Scenes.Load(scene);
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
