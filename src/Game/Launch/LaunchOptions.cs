using RingShot.Content;
using RingShot.Desktop.Quality;
using RingShot.Engine.Core;

namespace RingShot.Launch;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public const int HeadlessFrames = 600;
    public const int MinimumSide = 120;
    public const int MaximumSide = 8192;
    public const int MaximumFrameRate = 1000;

    public string Scene { get; init; } = ContentSetup.DefaultScene;

    /// <summary>Stop after this many frames; null runs until the window closes (headless: <see cref="HeadlessFrames"/>).</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file that receives the last frame of a windowed run.</summary>
    public string? Screenshot { get; init; }

    public int Seed { get; init; }

    /// <summary>Data folder given on the command line; null uses the per-user one, or a temporary one when headless.</summary>
    public string? DataDirectory { get; init; }

    public int Width { get; init; } = Defaults.ScreenWidth;

    public int Height { get; init; } = Defaults.ScreenHeight;

    public bool Headless { get; init; }

    /// <summary>The level the game scene starts at.</summary>
    public int Level { get; init; } = 1;

    /// <summary>"ru" or "en"; null follows the user interface culture.</summary>
    public string? Language { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>The advertising network; null: the demo one in a window, none headless.</summary>
    public AdsChoice? Ads { get; init; }

    /// <summary>The network the run uses.</summary>
    public AdsChoice AdNetwork => Ads ?? (Headless ? AdsChoice.None : AdsChoice.Demo);

    /// <summary>The scenes show the frame-time read-out.</summary>
    public bool Fps { get; init; }

    /// <summary>Shows the debug panel that asks for adverts by hand.</summary>
    public bool DebugAds { get; init; }

    /// <summary>Frames per second of a windowed run; null follows the display's refresh rate.</summary>
    public int? FrameRate { get; init; }

    /// <summary>How the drawing quality of a windowed run is chosen.</summary>
    public QualityMode Quality { get; init; }

    /// <summary>File the run's last loss is written to as the run ends; null: none.</summary>
    public string? SaveReplay { get; init; }

    /// <summary>A saved loss to watch again (in a window) or to check (headless); null: none.</summary>
    public string? Replay { get; init; }
}
