using RingShot.Engine.Core;
using RingShot.Engine.Routines;

namespace RingShot.Tests.Preferences;

/// <summary>Runs a hook in its per-frame call and another one in an end-of-frame routine of every frame.</summary>
internal sealed class FrameHook : Component
{
    public Action? WhenFrame { get; set; }

    public Action? WhenFrameEnds { get; set; }

    protected override void OnStart() => StartRoutine(EveryFrameEnd());

    protected override void OnFrame() => WhenFrame?.Invoke();

    private IEnumerator<IWait?> EveryFrameEnd()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            WhenFrameEnds?.Invoke();
            yield return Wait.NextFrame;
        }
    }
}
