namespace RingShot.Engine.Audio;

/// <summary>
/// Where the game sends its sounds: to the device's output unless muted. Without an output (headless, or no sound
/// device) the game runs silent.
/// </summary>
public sealed class SoundBoard
{
    /// <summary>The device's output; null plays nothing.</summary>
    public IAudioOutput? Output { get; set; }

    public bool Muted { get; set; }

    public void Play(SoundClip clip)
    {
        if (Muted)
        {
            return;
        }

        Output?.Play(clip);
    }
}
