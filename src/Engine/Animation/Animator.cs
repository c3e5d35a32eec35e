using RingShot.Engine.Core;

namespace RingShot.Engine.Animation;

/// <summary>
/// Plays the clips of an <see cref="AnimatorGraph"/> on its object. Triggers set while the object is inactive
/// wait until it is active again. Animators advance after the frame's routines, before drawing, by the game delta;
/// one on an interface widget (an object with a <see cref="Interface.Rect"/>) by the interface's delta, so that a
/// panel shown while play is held still opens.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<string> pending = [];
    private float time;

    public AnimatorGraph? Graph { get; set; }

    public string? State { get; private set; }

    /// <summary>Every trigger set since the animator began, in order; read by tests and tools.</summary>
    public List<string> TriggerHistory { get; } = [];

    public void SetTrigger(string trigger)
    {
        TriggerHistory.Add(trigger);
        if (!pending.Contains(trigger))
        {
            pending.Add(trigger);
        }
    }

    public void ResetTrigger(string trigger) => pending.Remove(trigger);

    /// <summary>Whether the animator plays a widget, on the interface's time.</summary>
    internal bool OnInterface { get; private set; }

    protected override void OnEnabled()
    {
        OnInterface = Object.GetComponent<Interface.Rect>() is not null;
        World.Rendering.Animators.Add(this);
    }

    protected override void OnDisabled() => World.Rendering.Animators.Remove(this);

    internal void Advance(float dt)
    {
        if (Graph is null)
        {
            return;
        }

        if (State is null)
        {
            Enter(Graph.EntryState);
        }

        for (var i = 0; i < pending.Count; i++)
        {
            if (Graph.StateFor(pending[i]) is { } target)
            {
                Enter(target);
            }
        }

        pending.Clear();
        var clip = Graph.ClipOf(State!);
        if (clip is null)
        {
            return;
        }

        var before = time;
        time += dt;
        if (clip.Loop && clip.Length > 0f && time > clip.Length)
        {
            time %= clip.Length;
            before = -1f;
        }

        foreach (var tween in clip.Tweens)
        {
            tween.Sample(Object, time);
        }

        foreach (var e in clip.Events)
        {
            if (e.Time > before && e.Time <= time)
            {
                e.Action(Object);
            }
        }

        if (!clip.Loop && time >= clip.Length && Graph.NextOf(State!) is { } then && IsEnabled)
        {
            Enter(then);
        }
    }

    private void Enter(string state)
    {
        State = state;
        time = 0f;
        if (Graph!.ClipOf(state) is { } clip)
        {
            foreach (var tween in clip.Tweens)
            {
                tween.Sample(Object, 0f);
            }
        }
    }
}
