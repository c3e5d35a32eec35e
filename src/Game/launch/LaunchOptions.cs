namespace RingShot.Launch;

/// <summary>What the command line asked for. Level, language and autoplay are kept for the game scene.</summary>
public sealed record LaunchOptions
{
    public const int HeadlessFrames = 600;

    public string Scene { get; init; } = Content.ContentSetup.DefaultScene;

    /// <summary>Stop after this many frames; null runs until the window closes (headless: <see cref="HeadlessFrames"/>).</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file that receives the last frame (with <see cref="Frames"/>, in a window).</summary>
    public string? Screenshot { get; init; }

    public int Seed { get; init; }

    /// <summary>Data folder given on the command line; null uses the per-user default.</summary>
    public string? DataDirectory { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool Headless { get; init; }

    public int? Level { get; init; }

    /// <summary>"ru" or "en"; null follows the user interface culture.</summary>
    public string? Language { get; init; }

    public bool Autoplay { get; init; }
}
