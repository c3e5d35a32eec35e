using RingShot.Engine.Core;

namespace RingShot.Engine.Hosting;

/// <summary>
/// What a host does with the world while its window is minimised or has lost the focus, asked once per displayed
/// frame. When the window goes inactive the world hears it (<see cref="Services.AppServices.Focused"/> turns false),
/// a held pointer is lifted off every widget, and one more frame runs so the game can show its pause; then the world
/// rests. The frame in which the window comes back runs without the device's input, so the click that gave the
/// window its focus reaches nothing.
/// </summary>
public sealed class FocusGate
{
    private bool wasActive = true;

    /// <param name="active">Whether the window is shown and has the focus now.</param>
    public FocusStep Next(bool active, World world)
    {
        if (active == wasActive)
        {
            return active ? FocusStep.Run : FocusStep.Idle;
        }

        wasActive = active;
        world.Services.Focused = active;
        if (!active)
        {
            world.Input.LiftPointer();
        }

        return FocusStep.RunWithoutInput;
    }
}
