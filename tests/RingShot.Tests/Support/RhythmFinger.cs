using RingShot.Content;
using RingShot.Engine.Core;
using RingShot.Engine.Input;
using RingShot.Launch;
using RingShot.Player;

namespace RingShot.Tests.Support;

/// <summary>
/// A finger that plays well for <paramref name="carefulFrames"/> frames (as the scripted player does), then grows
/// careless: it taps the play area every <paramref name="period"/> frames, whatever is in front of the gun. Offered a
/// second chance, it takes it, as the scripted player does.
/// </summary>
public sealed class RhythmFinger(int period, int carefulFrames = 0) : IInputFeeder
{
    private readonly AutoplayFinger careful = new();
    private int frames;

    public void Feed(World world)
    {
        frames++;
        if (frames <= carefulFrames || world.FindFirst<SecondChance>() is { IsWork: true })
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
