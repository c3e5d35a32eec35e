using RingShot.Engine.Input;

namespace RingShot.Engine.Hosting;

/// <summary>
/// What a host does with the world while a full-window advert covers it, asked once per displayed frame, as a
/// phone app is covered by its advert: the world is not stepped and gets no input; the window goes on drawing.
/// In the first frame after the advert closes, a pointer still held since before it opened is lifted off every
/// widget (up, but no click: shooting stops), and the world gets one nominal step instead of the covered time.
/// </summary>
public sealed class AdvertCover
{
    /// <summary>Whether an advert covered the world in the last frame asked about.</summary>
    public bool Covered { get; private set; }

    /// <summary>
    /// Call before the world's frame; feed the device's input to the world only when this returns a step and
    /// <see cref="Covered"/> was false before the call (the frame that uncovers runs on the world's own input).
    /// </summary>
    /// <param name="advertShowing">Whether a full-window advert is on screen now.</param>
    /// <param name="realDelta">The real time of this displayed frame, in seconds.</param>
    /// <param name="nominalStep">One ordinary frame, in seconds.</param>
    /// <param name="input">The world's input.</param>
    /// <returns>The step to run the world's frame with, or null: do not step the world in this frame.</returns>
    public float? NextStep(bool advertShowing, float realDelta, float nominalStep, InputState input)
    {
        if (advertShowing)
        {
            Covered = true;
            return null;
        }

        if (!Covered)
        {
            return realDelta;
        }

        Covered = false;
        input.LiftPointer();

        return nominalStep;
    }
}
