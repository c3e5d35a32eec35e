using System.Globalization;
using RingShot.Engine.Core;
using RingShot.Engine.Input;
using RingShot.Engine.Services;

namespace RingShot.UI;

/// <summary>Saves a screenshot at twice the screen's resolution each time the space key goes down.</summary>
public sealed class ScreenShot : Component
{
    private const string Prefix = "screenshot";
    private const string Extension = ".png";

    private int i;

    protected override void OnFrame()
    {
        if (!World.Input.KeyDown(Key.Space))
        {
            return;
        }

        // Numbering goes on after the files already in the folder, so a new run never overwrites an old one.
        i = Math.Max(i, NextFreeNumber());
        World.Services.TakeScreenshot(Prefix + i.ToString(CultureInfo.InvariantCulture) + Extension, 2);
        i++;
    }

    /// <summary>One past the highest "screenshot&lt;N&gt;.png" in the data folder's screenshots, 0 when there is none.</summary>
    private int NextFreeNumber()
    {
        if (World.Services.DataDirectory is not { } data)
        {
            return 0;
        }

        var folder = Path.Combine(data, AppServices.ScreenshotFolder);
        if (!Directory.Exists(folder))
        {
            return 0;
        }

        var next = 0;
        foreach (var path in Directory.EnumerateFiles(folder, Prefix + "*" + Extension))
        {
            if (NumberOf(Path.GetFileName(path)) is { } number && number < int.MaxValue)
            {
                next = Math.Max(next, number + 1);
            }
        }

        return next;
    }

    /// <summary>N of a file named "screenshot&lt;N&gt;.png" with N in decimal digits only; null for any other name.</summary>
    private static int? NumberOf(string name)
    {
        if (name.Length <= Prefix.Length + Extension.Length ||
            !name.StartsWith(Prefix, StringComparison.Ordinal) ||
            !name.EndsWith(Extension, StringComparison.Ordinal))
        {
            return null;
        }

        var digits = name.AsSpan(Prefix.Length, name.Length - Prefix.Length - Extension.Length);
        return !digits.ContainsAnyExceptInRange('0', '9') &&
            int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
    }
}
