using RingShot.Engine.Core;

namespace RingShot.Engine.Services;

/// <summary>At the end of every frame, asks the link launcher for addresses whose opener has since failed.</summary>
internal sealed class LinkFailureWatch(AppServices services) : WorldSystem
{
    protected internal override void EndOfFrame()
    {
        while (services.LinkLauncher?.TakeFailure() is { } address)
        {
            services.LinkNotOpened(address, "the opener reported a failure");
        }
    }
}
