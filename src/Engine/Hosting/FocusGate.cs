using RingShot.Engine.Core;

namespace RingShot.Engine.Hosting;

/// <summary>
/// What a host does with the world while its window is minimised or has lost the focus, asked once per displayed
/// frame. When the window goes inactive the world hears it (<see cref="Services.AppServices.Focused"/> turns false),
/// a held pointer is lifted off every widget, and frames go on without input for <see cref="SettleSeconds"/> of real
/// time, so the pause the game shows finishes fading in instead of resting half drawn; then the world rests. The
/// frame in which the window comes back runs without the device's input, so the click that gave the window its focus
/// reaches nothing.
/// </summary>
public sealed class FocusGate
{
    /// <summary>Real seconds of frames after the window goes inactive: longer than any fade of the interface.</summary>
    public const float SettleSeconds = 0.5f;

    private bool wasActive = true;
    private double restAt;

    /// <param name="active">Whether the window is shown and has the focus now.</param>
    public FocusStep Next(bool active, World world)
    {
        if (active == wasActive)
        {
            return active ? FocusStep.Run
                : world.Time.RealTime < restAt ? FocusStep.RunWithoutInput
                : FocusStep.Idle;
        }

        wasActive = active;
        world.Services.Focused = active;
        if (!active)
        {
            world.Input.LiftPointer();
            restAt = world.Time.RealTime + SettleSeconds;
        }

        return FocusStep.RunWithoutInput;
    }
}
