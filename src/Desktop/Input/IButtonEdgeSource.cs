namespace RingShot.Desktop.Input;

/// <summary>
/// Every press and release of the left mouse button, oldest first, however quick: a source that keeps the display
/// server's own queue, where raylib keeps only the state after its latest event poll.
/// </summary>
internal interface IButtonEdgeSource : IDisposable
{
    /// <summary>Takes the oldest edge not yet taken; false when there is none (call after each event poll).</summary>
    /// <param name="down">Whether the edge is a press.</param>
    bool TryTake(out bool down);
}
