using RingShot.Desktop.Input;

namespace RingShot.Tests.Desktop;

/// <summary>A queue of left-button edges, as the display server would keep them between two polls.</summary>
internal sealed class FakeButtonSource : IButtonEdgeSource
{
    private readonly Queue<bool> queued = new();

    public void Press() => queued.Enqueue(true);

    public void Release() => queued.Enqueue(false);

    public bool TryTake(out bool down) => queued.TryDequeue(out down);

    public void Dispose()
    {
    }
}
