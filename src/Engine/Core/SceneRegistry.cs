namespace RingShot.Engine.Core;

/// <summary>Scenes registered by name: each is a recipe for its root objects. Loads happen at the end of a frame.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Func<World, IReadOnlyList<SceneObject>>> recipes = [];

    /// <summary>Name of the scene loaded last; empty before the first load.</summary>
    public string ActiveName { get; internal set; } = "";

    /// <summary>The scene asked for by <see cref="Load"/> and not yet loaded.</summary>
    public string? Pending { get; internal set; }

    /// <summary>Raised with the scene's name after its objects are created and enabled, before their starts.</summary>
    public event Action<string>? Loaded;

    public IEnumerable<string> Names => recipes.Keys;

    public bool Contains(string name) => recipes.ContainsKey(name);

    public void Register(string name, Func<World, IReadOnlyList<SceneObject>> recipe) => recipes[name] = recipe;

    /// <summary>Asks for the scene; the load is carried out at the end of the current frame.</summary>
    public void Load(string name)
    {
        if (!recipes.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        }

        Pending = name;
    }

    internal IReadOnlyList<SceneObject> Build(World world, string name) => recipes[name](world);

    internal void RaiseLoaded(string name) => Loaded?.Invoke(name);
}
