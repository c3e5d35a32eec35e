using System.Globalization;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.Tests.Interface;

/// <summary>Takes the drags of its object and writes them as "object begin/move dx/end travel" into a shared list.</summary>
internal sealed class DragLog : Component, IDragReceiver
{
    public List<string> Lines { get; set; } = [];

    public void DragBegan(PointerDrag drag) => Lines.Add($"{Object.Name} begin");

    public void Dragged(PointerDrag drag) => Lines.Add($"{Object.Name} move {Number(drag.CanvasDelta.X)}");

    public void DragEnded(PointerDrag drag) => Lines.Add($"{Object.Name} end {Number(drag.CanvasTravel.X)}");

    private static string Number(float value) => MathF.Round(value).ToString(CultureInfo.InvariantCulture);
}
