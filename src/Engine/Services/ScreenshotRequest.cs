namespace RingShot.Engine.Services;

/// <summary>A screenshot asked for: the full path of the file and the resolution factor.</summary>
public readonly record struct ScreenshotRequest(string Path, int Factor);
