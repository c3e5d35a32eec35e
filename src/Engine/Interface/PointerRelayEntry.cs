using RingShot.Engine.Core;

namespace RingShot.Engine.Interface;

/// <summary>One entry of a <see cref="PointerRelay"/>: the callbacks run for one kind of pointer event.</summary>
public sealed class PointerRelayEntry(PointerEventKind kind)
{
    public PointerEventKind Kind { get; } = kind;

    public GameEvent Callbacks { get; } = new();
}
