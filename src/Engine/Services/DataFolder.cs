namespace RingShot.Engine.Services;

/// <summary>Where preferences, the log and screenshots live.</summary>
public static class DataFolder
{
    public const string AppFolder = "ringshot";

    /// <summary>
    /// The given folder, else <c>$XDG_DATA_HOME/ringshot</c>, else <c>~/.local/share/ringshot</c>
    /// (on Windows, the local application data folder). Does not create it.
    /// </summary>
    /// <exception cref="ArgumentException">The given name is empty or blank: it never means the user's own folder.</exception>
    public static string Resolve(string? given, Func<string, string?> environment)
    {
        if (given is not null)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(given);
            return Path.GetFullPath(given);
        }

        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolder);
        }

        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolder);
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
