using RingShot.Engine.Core;

namespace RingShot.Engine.Input;

/// <summary>
/// A scripted source of input, asked at the start of every frame, after the device has filled the input and before
/// anything of the frame runs; what it presses reaches the interface in that frame's input step.
/// </summary>
public interface IInputFeeder
{
    void Feed(World world);
}
