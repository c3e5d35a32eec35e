using RingShot.Engine.Core;

namespace RingShot.UI;

/// <summary>The scene's texts table; the one created last answers every <see cref="GetTranslate"/>.</summary>
public sealed class LocalizationBase : Component
{
    private static readonly RunLocal<LocalizationBase?> singleton = new(null);
    private static readonly RunLocal<bool> missingReported = new(false);

    public List<LocElement> elements = [];

    /// <summary>
    /// The text of the first entry keyed exactly <paramref name="_key"/> in the device language (Russian for "ru",
    /// English for any other), or null when no entry has the key. Before any table exists it returns an empty text
    /// and logs that once per run, rather than failing.
    /// </summary>
    public static string? GetTranslate(string _key)
    {
        var table = singleton.Value;
        if (table is null)
        {
            if (!missingReported.Value)
            {
                missingReported.Value = true;
                World.Current?.Log.Error($"GetTranslate(\"{_key}\"): no LocalizationBase has been created");
            }

            return string.Empty;
        }

        foreach (var element in table.elements)
        {
            if (string.Equals(element.key, _key, StringComparison.Ordinal))
            {
                return Localizations.IsRussian(World.Current?.Services.Language) ? element.rusText : element.engText;
            }
        }

        return null;
    }

    protected override void OnCreated() => singleton.Value = this;
}
