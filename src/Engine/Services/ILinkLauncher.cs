namespace RingShot.Engine.Services;

/// <summary>The device's way of opening a web address in the system browser.</summary>
public interface ILinkLauncher
{
    /// <summary>Opens an address already checked to be an absolute http or https address.</summary>
    /// <exception cref="IOException">The browser could not be started.</exception>
    void Open(string address);

    /// <summary>An address opened earlier whose opener has since ended in failure (no browser), or null; asked once a frame.</summary>
    string? TakeFailure() => null;
}
