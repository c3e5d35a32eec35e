namespace RingShot.Engine.Interface;

/// <summary>
/// A shape drawn by code: the device draws it in white and light greys, and the image's colour tints it. Every
/// kind but <see cref="SpriteKind.RoundedRect"/> keeps its aspect, centred in the largest square of its
/// rectangle. Sprites are shared assets; the device draws each once into a texture and reuses it.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, SpriteKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }

    public SpriteKind Kind { get; }

    /// <summary>Corner radius of a rounded rectangle in canvas units; 0 gives square corners.</summary>
    public float CornerRadius { get; init; } = 32f;

    /// <summary>Width of a ring as a share of its radius.</summary>
    public float Thickness { get; init; } = 0.3f;

    /// <summary>Points of a star, teeth of a gear.</summary>
    public int Points { get; init; } = 5;

    /// <summary>Turn of the shape in degrees, counter-clockwise; an arrow of angle 90 points up.</summary>
    public float Angle { get; init; }

    public bool KeepsAspect => Kind != SpriteKind.RoundedRect;

    public static Sprite RoundedRect(string name, float cornerRadius) => new(name, SpriteKind.RoundedRect) { CornerRadius = cornerRadius };

    public static Sprite Shape(string name, SpriteKind kind) => new(name, kind);

    public static Sprite Ring(string name, float thickness) => new(name, SpriteKind.Ring) { Thickness = thickness };

    public static Sprite Star(string name, int points = 5) => new(name, SpriteKind.Star) { Points = points };

    public static Sprite Gear(string name, int teeth = 8) => new(name, SpriteKind.Gear) { Points = teeth };

    public static Sprite Arrow(string name, float angle) => new(name, SpriteKind.Arrow) { Angle = angle };

    public override string ToString() => Name;
}
