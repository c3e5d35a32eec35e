namespace RingShot.Engine.Animation;

/// <summary>A timeline of tweens and events. A looping clip starts over after <see cref="Length"/> seconds.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public List<Tween> Tweens { get; } = [];

    public List<ClipEvent> Events { get; } = [];

    public AnimationClip With(Tween tween)
    {
        Tweens.Add(tween);
        return this;
    }

    public AnimationClip On(float time, Action<Core.SceneObject> action)
    {
        Events.Add(new ClipEvent(time, action));
        return this;
    }
}
