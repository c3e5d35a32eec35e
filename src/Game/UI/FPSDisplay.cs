using System.Globalization;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;

namespace RingShot.UI;

/// <summary>A smoothed frame-time and frames-per-second read-out across the top of the screen.</summary>
public sealed class FPSDisplay : Component
{
    private float deltaTime;
    private readonly LabelStyle style = new();
    private ScreenRect rect;

    // The read-out is written into this buffer; a new string is made only when the shown text changes.
    private readonly char[] buffer = new char[128];
    private string shown = "";

    protected override void OnStart()
    {
        var w = World.Services.ScreenWidth;
        var h = World.Services.ScreenHeight;
        var s = h * 2 / 100;
        rect = new ScreenRect(0, 0, w, s);
        style.Alignment = TextAlignment.TopLeft;
        style.FontSize = s;
        style.Color = new ColorF(0f, 0f, 0.5f, 1f);
    }

    protected override void OnFrame() => deltaTime += (Time.RealDeltaTime - deltaTime) * 0.1f;

    protected override void OnInterfaceDraw() => World.Interface.Label(rect, ReadOut(), style);

    /// <summary>"{0:0.0} ms ({1:0.} fps)" in the invariant culture; "--" frames per second until a frame time is known.</summary>
    private string ReadOut()
    {
        // The buffer holds any float in either format, so the formatting always fits.
        var text = buffer.AsSpan();
        _ = (deltaTime * 1000f).TryFormat(text, out var n, "0.0", CultureInfo.InvariantCulture);
        n += Append(text[n..], " ms (");
        var fps = 1f / deltaTime;
        if (float.IsFinite(fps))
        {
            _ = fps.TryFormat(text[n..], out var written, "0.", CultureInfo.InvariantCulture);
            n += written;
        }
        else
        {
            n += Append(text[n..], "--");
        }

        n += Append(text[n..], " fps)");
        if (!text[..n].SequenceEqual(shown))
        {
            shown = new string(text[..n]);
        }

        return shown;
    }

    private static int Append(Span<char> to, string part)
    {
        part.AsSpan().CopyTo(to);
        return part.Length;
    }
}
