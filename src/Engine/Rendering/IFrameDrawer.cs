using RingShot.Engine.Core;

namespace RingShot.Engine.Rendering;

/// <summary>The device's drawing of a frame.</summary>
public interface IFrameDrawer
{
    /// <summary>Begins the frame's drawing; called after animators advance, before the interface-drawing pass.</summary>
    void DrawScene(World world);

    /// <summary>
    /// Called after the interface-drawing pass: draws the 3D scene and the interface as they stand, with what that pass
    /// asked for, and presents the frame. A device may leave out a frame that would show nothing new.
    /// </summary>
    void FinishFrame(World world);
}
