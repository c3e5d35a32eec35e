using RingShot.Engine.Core;

namespace RingShot.Engine.Interface;

/// <summary>
/// The interface of a world, hooked into its frame: the <see cref="Tree"/> of active canvases, the
/// <see cref="Router"/> that routes the pointer and the keys in the frame's input step, and the immediate labels
/// of the frame.
/// </summary>
public sealed class InterfaceSystem : WorldSystem
{
    private readonly List<ImmediateLabel> labels = [];

    internal InterfaceSystem(World world)
    {
        Tree = new CanvasTree(world);
        Router = new PointerRouter(world, Tree);
    }

    public CanvasTree Tree { get; }

    public PointerRouter Router { get; }

    /// <summary>
    /// Labels asked for since this frame's input step, in the order asked: after a frame, the labels of its
    /// interface-drawing pass. The device draws them when it finishes the frame.
    /// </summary>
    public IReadOnlyList<ImmediateLabel> Labels => labels;

    /// <summary>Asks for a text in a window rectangle, drawn at the end of this frame's drawing; meant for the interface-drawing pass.</summary>
    public void Label(ScreenRect rect, string text, LabelStyle style) => labels.Add(new ImmediateLabel(rect, text, style));

    protected internal override void ProcessInput()
    {
        labels.Clear();
        Router.Route();
    }

    protected internal override void EndOfFrame() => Router.EndOfFrame();
}
