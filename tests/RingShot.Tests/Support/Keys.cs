using RingShot.Engine.Hosting;
using RingShot.Engine.Input;

namespace RingShot.Tests.Support;

/// <summary>Keys pressed as a player does: down for a frame, then up for a frame.</summary>
public static class Keys
{
    public static void Tap(this HeadlessHost host, Key key)
    {
        host.PressKey(key);
        host.Step();
        host.ReleaseKey(key);
        host.Step();
    }

    /// <summary>The key pressed as a player does, <paramref name="times"/> over.</summary>
    public static void Tap(this HeadlessHost host, Key key, int times)
    {
        for (var i = 0; i < times; i++)
        {
            host.Tap(key);
        }
    }
}
