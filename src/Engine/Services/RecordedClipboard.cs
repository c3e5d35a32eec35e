namespace RingShot.Engine.Services;

/// <summary>A clipboard without a device (headless runs and tests): it keeps the last text put on it.</summary>
public sealed class RecordedClipboard : IClipboard
{
    /// <summary>The last text put on the clipboard, or null.</summary>
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;
}
