using RingShot.Engine.Core;

namespace RingShot.Content;

/// <summary>A scene of the game: its name and the recipe that builds its objects.</summary>
public sealed record SceneEntry(string Name, Func<SceneSetting, IReadOnlyList<SceneObject>> Build);
