namespace RingShot.Engine.Interface;

/// <summary>
/// A shape drawn by code: the device draws it in white and light greys, and the image's colour tints it. A
/// stretching shape (a rounded rectangle) fills its rectangle as a nine-slice; every other shape keeps its aspect,
/// centred in the largest square of its rectangle. Sprites are shared assets; the device draws each once into a
/// texture and reuses it.
/// </summary>
public sealed class Sprite(string name, SpriteShape shape)
{
    public string Name { get; } = name;

    public SpriteShape Shape { get; } = shape;

    /// <summary>Corner radius of a stretching shape in canvas units; 0 gives square corners.</summary>
    public float CornerRadius { get; init; } = 32f;

    public bool KeepsAspect => !Shape.Stretches;

    public static Sprite RoundedRect(string name, float cornerRadius) => new(name, RoundedRectShape.Instance) { CornerRadius = cornerRadius };

    public static Sprite Circle(string name) => new(name, CircleShape.Instance);

    public static Sprite Ring(string name, float thickness) => new(name, new RingShape(thickness));

    public override string ToString() => Name;
}
