using Raylib_cs;
using RingShot.Engine.Services;

namespace RingShot.Desktop;

/// <summary>The system clipboard through the window; it needs an open window.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
