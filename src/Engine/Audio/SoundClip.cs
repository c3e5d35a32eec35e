namespace RingShot.Engine.Audio;

/// <summary>A short mono sound: samples from −1 to 1 at <see cref="SampleRate"/> per second, made once and played many times.</summary>
public sealed class SoundClip(string name, float[] samples, int sampleRate = SoundClip.DefaultRate)
{
    public const int DefaultRate = 22050;

    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public float Seconds => (float)Samples.Length / SampleRate;
}
