using RingShot.Engine.Services;

namespace RingShot.Tests.Services;

/// <summary>Records the addresses it is asked to open; throws an <see cref="IOException"/> when told to fail.</summary>
internal sealed class FakeLinkLauncher : ILinkLauncher
{
    public List<string> Opened { get; } = [];

    public bool Fail { get; set; }

    /// <summary>Addresses to report as failed later, as an opener that ends without finding a browser.</summary>
    public Queue<string> LaterFailures { get; } = new();

    public string? TakeFailure() => LaterFailures.TryDequeue(out var address) ? address : null;

    public void Open(string address)
    {
        if (Fail)
        {
            throw new IOException("no browser");
        }

        Opened.Add(address);
    }
}
