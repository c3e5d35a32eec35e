using RingShot.Engine.Services;

namespace RingShot.Tests.Services;

/// <summary>Records the screenshots asked for; given the services, it tells them each one was saved, as the window does after writing it.</summary>
internal sealed class FakeScreenshotTaker(AppServices? services = null) : IScreenshotTaker
{
    public List<ScreenshotRequest> Saved { get; } = [];

    public void SaveScreenshot(string path, int factor)
    {
        Saved.Add(new ScreenshotRequest(path, factor));
        services?.ReportScreenshotSaved(path);
    }
}
