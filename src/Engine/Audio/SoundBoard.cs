namespace RingShot.Engine.Audio;

/// <summary>
/// Where the game sends its sounds: to the device's output at <see cref="Volume"/> unless muted. Without an output
/// (headless, or no sound device) the game runs silent.
/// </summary>
public sealed class SoundBoard
{
    private float volume = 1f;

    /// <summary>The device's output; null plays nothing.</summary>
    public IAudioOutput? Output { get; set; }

    public bool Muted { get; set; }

    /// <summary>Loudness of every sound, 0 (silent) to 1 (as made); values outside are held to that range.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether a sound played now is heard: not muted and not at volume 0.</summary>
    public bool Audible => !Muted && volume > 0f;

    public void Play(SoundClip clip)
    {
        if (!Audible)
        {
            return;
        }

        Output?.Play(clip, volume);
    }
}
