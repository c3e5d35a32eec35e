namespace RingShot.Engine.Core;

/// <summary>
/// A recipe that builds a fresh, inert object tree. Cloning (<see cref="World.Clone(Template, System.Numerics.Vector3, System.Numerics.Quaternion, SceneObject?)"/>)
/// runs the recipe and places the result; <see cref="Prototype"/> is a built tree that is never placed, for reading settings.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> recipe;
    private SceneObject? prototype;

    public Template(string name, Func<SceneObject> recipe)
    {
        Name = name;
        this.recipe = recipe;
    }

    public string Name { get; }

    /// <summary>An inert tree built once, for reading the template's settings.</summary>
    public SceneObject Prototype => prototype ??= recipe();

    /// <summary>Runs the recipe; the result is not placed in any world.</summary>
    public SceneObject Build() => recipe();

    public override string ToString() => Name;
}
