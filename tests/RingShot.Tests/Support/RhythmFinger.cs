using RingShot.Content;
using RingShot.Engine.Core;
using RingShot.Engine.Input;
using RingShot.Launch;

namespace RingShot.Tests.Support;

/// <summary>
/// A finger that plays well for <paramref name="carefulFrames"/> frames (as the scripted player does), then grows
/// careless: it taps the play area every <paramref name="period"/> frames, whatever is in front of the gun.
/// </summary>
public sealed class RhythmFinger(int period, int carefulFrames = 0) : IInputFeeder
{
    private readonly AutoplayFinger careful = new();
    private int frames;

    public void Feed(World world)
    {
        frames++;
        if (frames <= carefulFrames)
        {
            careful.Feed(world);
        }
        else if (world.Input.PointerHeld)
        {
            world.Input.ReleasePointer();
        }
        else if (frames % period == 0 && world.Interface.Tree.Find(GameInterface.TapName) is { } tap)
        {
            world.Input.PressPointer(tap.ScreenCenter);
        }
    }
}
