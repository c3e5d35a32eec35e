using RingShot.Engine.Services;

namespace RingShot.Tests.Services;

/// <summary>Records the addresses it is asked to open; throws an <see cref="IOException"/> when told to fail.</summary>
internal sealed class FakeLinkLauncher : ILinkLauncher
{
    public List<string> Opened { get; } = [];

    public bool Fail { get; set; }

    public void Open(string address)
    {
        if (Fail)
        {
            throw new IOException("no browser");
        }

        Opened.Add(address);
    }
}
