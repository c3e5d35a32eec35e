namespace RingShot.Engine.Animation;

/// <summary>
/// States that each play a clip, the state to enter at start, the state that follows a finished clip, and
/// transitions from any state by trigger name.
/// </summary>
public sealed class AnimatorGraph
{
    private readonly Dictionary<string, AnimationClip> states = [];
    private readonly Dictionary<string, string> next = [];
    private readonly Dictionary<string, string> triggers = [];

    public AnimatorGraph(string entryState) => EntryState = entryState;

    public string EntryState { get; }

    public AnimatorGraph State(string name, AnimationClip clip, string? then = null)
    {
        states[name] = clip;
        if (then is not null)
        {
            next[name] = then;
        }

        return this;
    }

    /// <summary>Setting <paramref name="trigger"/> moves the animator to <paramref name="state"/> from any state.</summary>
    public AnimatorGraph Trigger(string trigger, string state)
    {
        triggers[trigger] = state;
        return this;
    }

    public IEnumerable<string> TriggerNames => triggers.Keys;

    internal AnimationClip? ClipOf(string state) => states.GetValueOrDefault(state);

    internal string? NextOf(string state) => next.GetValueOrDefault(state);

    internal string? StateFor(string trigger) => triggers.GetValueOrDefault(trigger);
}
