using System.Globalization;
using System.Numerics;
using RingShot.Engine.Ads;
using RingShot.Engine.Audio;
using RingShot.Engine.Core;
using RingShot.Engine.Preferences;

namespace RingShot.Engine.Services;

/// <summary>
/// What the application asks of the device: preferences, links, quitting, the device language, the screen,
/// screenshots and the data folder. Every world has one; it starts in memory, without a data folder, until
/// <see cref="UseDataDirectory"/> is called (the hosts do so before the first scene).
/// </summary>
public sealed class AppServices
{
    /// <summary>The sleep time-out value meaning the screen never sleeps.</summary>
    public const int NeverSleep = -1;

    public const string ScreenshotFolder = "screenshots";

    private readonly World world;
    private string language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    internal AppServices(World world)
    {
        this.world = world;
        world.AddSystem(new PreferenceSaver(this, world.Time));
        world.AddSystem(new LinkFailureWatch(this));
    }

    /// <summary>The persistent preferences; saved by the world at the end of every frame that changed one (after a failed save, with pauses) and at quit.</summary>
    public PreferenceStore Preferences { get; private set; } = new();

    /// <summary>Folder of preferences, the log and screenshots; null while the services are in memory only.</summary>
    public string? DataDirectory { get; private set; }

    /// <summary>Opens links for real; null (headless) only records and logs them.</summary>
    public ILinkLauncher? LinkLauncher { get; set; }

    /// <summary>Captures screenshots for real; null (headless) only records and logs the requests.</summary>
    public IScreenshotTaker? ScreenshotTaker { get; set; }

    /// <summary>The device's clipboard; without a device, one that only keeps the text.</summary>
    public IClipboard Clipboard { get; set; } = new RecordedClipboard();

    /// <summary>Raised with the file name once a screenshot has been written.</summary>
    public event Action<string>? ScreenshotSaved;

    /// <summary>Raised with the address when a link could not be opened; the address is on the clipboard by then.</summary>
    public event Action<string>? LinkFailed;

    /// <summary>The advertising network's placements (interstitials, rewarded videos); none unless the host connects one.</summary>
    public IAdPlacements AdPlacements { get; set; } = new NoAdNetwork();

    /// <summary>The advertising network's banner; none unless the host connects one.</summary>
    public IAdBanner AdBanner { get; set; } = new NoAdNetwork();

    /// <summary>Sounds to the device's output, or nowhere.</summary>
    public SoundBoard Sound { get; } = new();

    /// <summary>Whether the window has the input focus; the host keeps it, a window-less run always has it.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>The last link accepted by <see cref="OpenLink"/>.</summary>
    public string? LastLink { get; private set; }

    /// <summary>The last screenshot accepted by <see cref="TakeScreenshot"/>.</summary>
    public ScreenshotRequest? LastScreenshot { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host's loop ends when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Two-letter lower-case code of the device language ("ru" is Russian); the user interface culture's
    /// unless the command line gave one.
    /// </summary>
    public string Language
    {
        get => language;
        set => language = value.ToLowerInvariant();
    }

    /// <summary>The screen's sleep time-out as last set; <see cref="NeverSleep"/> keeps it awake. Only recorded.</summary>
    public int SleepTimeout { get; set; }

    public int ScreenWidth => (int)world.ScreenSize.X;

    public int ScreenHeight => (int)world.ScreenSize.Y;

    public Vector2 ScreenSize => world.ScreenSize;

    /// <summary>
    /// Makes <paramref name="directory"/> (created if missing) the data folder and opens the preferences kept
    /// there. Call once, before anything reads or writes a preference.
    /// </summary>
    public void UseDataDirectory(string directory)
    {
        if (DataDirectory is not null)
        {
            throw new InvalidOperationException($"The data folder is already '{DataDirectory}'.");
        }

        DataDirectory = Path.GetFullPath(directory);
        Preferences = PreferenceStore.Open(DataDirectory, world.Log);
    }

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Opens an absolute http or https address in the system browser, passing it to the launcher as one
    /// argument. Any other address is refused with a logged error.
    /// </summary>
    /// <returns>Whether the address was accepted and handed on.</returns>
    public bool OpenLink(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) ||
            string.IsNullOrEmpty(uri.Host))
        {
            world.Log.Error($"Link refused (only http and https addresses open): '{address}'");
            return false;
        }

        var checkedAddress = uri.AbsoluteUri;
        LastLink = checkedAddress;
        if (LinkLauncher is null)
        {
            world.Log.Info($"Link not opened (no browser): {checkedAddress}");
            return true;
        }

        try
        {
            LinkLauncher.Open(checkedAddress);
            return true;
        }
        catch (IOException ex)
        {
            LinkNotOpened(checkedAddress, ex.Message);
            return false;
        }
    }

    /// <summary>Tells that a screenshot has been written to <paramref name="path"/>; the device calls it after the save.</summary>
    public void ReportScreenshotSaved(string path) => ScreenshotSaved?.Invoke(Path.GetFileName(path));

    /// <summary>A link that did not open: logged, put on the clipboard for the player to paste, and told.</summary>
    internal void LinkNotOpened(string address, string reason)
    {
        world.Log.Error($"Link '{address}' could not be opened: {reason}");
        Clipboard.SetText(address);
        LinkFailed?.Invoke(address);
    }

    /// <summary>
    /// Asks for the next frame to be saved as <paramref name="fileName"/> in the data folder's
    /// <see cref="ScreenshotFolder"/> at the screen size times <paramref name="factor"/>. The name must be a
    /// plain file name; anything else is refused with a logged error.
    /// </summary>
    /// <returns>Whether the request was accepted.</returns>
    public bool TakeScreenshot(string fileName, int factor)
    {
        if (!IsPlainFileName(fileName))
        {
            world.Log.Error($"Screenshot refused: '{fileName}' is not a plain file name.");
            return false;
        }

        if (factor < 1)
        {
            world.Log.Error($"Screenshot refused: factor {factor} is below 1.");
            return false;
        }

        if (DataDirectory is null)
        {
            world.Log.Error($"Screenshot '{fileName}' refused: there is no data folder.");
            return false;
        }

        var folder = Path.Combine(DataDirectory, ScreenshotFolder);
        var path = Path.Combine(folder, fileName);
        LastScreenshot = new ScreenshotRequest(path, factor);
        if (ScreenshotTaker is null)
        {
            world.Log.Info($"Screenshot not taken (no window): {path} at {factor}x");
            return true;
        }

        Directory.CreateDirectory(folder);
        ScreenshotTaker.SaveScreenshot(path, factor);
        return true;
    }

    private static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name) &&
        name != "." &&
        !name.Contains("..", StringComparison.Ordinal) &&
        name.IndexOfAny(['/', '\\']) < 0 &&
        name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 &&
        !Path.IsPathRooted(name) &&
        Path.GetFileName(name) == name;
}
