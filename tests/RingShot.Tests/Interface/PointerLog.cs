using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.Tests.Interface;

/// <summary>Takes every pointer event on its object and writes it as "object event" into a shared list.</summary>
internal sealed class PointerLog : Component,
    IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver, IPointerEnterReceiver, IPointerExitReceiver
{
    public List<string> Lines { get; set; } = [];

    public void PointerWentDown(PointerInfo pointer) => Lines.Add($"{Object.Name} down");

    public void PointerWentUp(PointerInfo pointer) => Lines.Add($"{Object.Name} up");

    public void PointerClicked(PointerInfo pointer) => Lines.Add($"{Object.Name} click");

    public void PointerEntered(PointerInfo pointer) => Lines.Add($"{Object.Name} enter");

    public void PointerExited(PointerInfo pointer) => Lines.Add($"{Object.Name} exit");

    /// <summary>The lines written since the last call.</summary>
    public string[] Take()
    {
        var lines = Lines.ToArray();
        Lines.Clear();
        return lines;
    }
}
