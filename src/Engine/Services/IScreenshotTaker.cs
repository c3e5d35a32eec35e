namespace RingShot.Engine.Services;

/// <summary>The device's capture of the drawn frame.</summary>
public interface IScreenshotTaker
{
    /// <summary>Saves the next frame drawn as a PNG file at the window size times <paramref name="factor"/>.</summary>
    void SaveScreenshot(string path, int factor);
}
