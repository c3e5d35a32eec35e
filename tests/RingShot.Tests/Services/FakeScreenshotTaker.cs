using RingShot.Engine.Services;

namespace RingShot.Tests.Services;

internal sealed class FakeScreenshotTaker : IScreenshotTaker
{
    public List<ScreenshotRequest> Saved { get; } = [];

    public void SaveScreenshot(string path, int factor) => Saved.Add(new ScreenshotRequest(path, factor));
}
