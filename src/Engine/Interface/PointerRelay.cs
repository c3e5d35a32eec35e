using RingShot.Engine.Core;

namespace RingShot.Engine.Interface;

/// <summary>Forwards the pointer events of its object to its entries: every entry of the event's kind, in list order.</summary>
public sealed class PointerRelay : Component,
    IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver, IPointerEnterReceiver, IPointerExitReceiver
{
    public List<PointerRelayEntry> Entries { get; } = [];

    /// <summary>Appends an entry of the kind with one callback.</summary>
    public PointerRelayEntry Add(PointerEventKind kind, Action callback)
    {
        var entry = new PointerRelayEntry(kind);
        entry.Callbacks.AddListener(callback);
        Entries.Add(entry);
        return entry;
    }

    public void PointerWentDown(PointerInfo pointer) => Relay(PointerEventKind.Down);

    public void PointerWentUp(PointerInfo pointer) => Relay(PointerEventKind.Up);

    public void PointerClicked(PointerInfo pointer) => Relay(PointerEventKind.Click);

    public void PointerEntered(PointerInfo pointer) => Relay(PointerEventKind.Enter);

    public void PointerExited(PointerInfo pointer) => Relay(PointerEventKind.Exit);

    private void Relay(PointerEventKind kind)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Kind == kind)
            {
                Entries[i].Callbacks.Invoke();
            }
        }
    }
}
