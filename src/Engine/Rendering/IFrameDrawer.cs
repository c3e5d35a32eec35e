using RingShot.Engine.Core;

namespace RingShot.Engine.Rendering;

/// <summary>The device's drawing of a frame.</summary>
public interface IFrameDrawer
{
    /// <summary>Draws the 3D scene and the interface; called after animators advance.</summary>
    void DrawScene(World world);

    /// <summary>Called after the interface-drawing pass: draws what that pass asked for and presents the frame.</summary>
    void FinishFrame(World world);
}
