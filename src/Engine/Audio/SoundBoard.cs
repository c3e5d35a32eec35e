namespace RingShot.Engine.Audio;

/// <summary>
/// Where the game sends its sounds: to the device's output unless muted. Without an output (headless, or no sound
/// device) the game runs silent. Counts what it was asked to play, for tests and the log.
/// </summary>
public sealed class SoundBoard
{
    /// <summary>The device's output; null plays nothing.</summary>
    public IAudioOutput? Output { get; set; }

    public bool Muted { get; set; }

    /// <summary>The clip last asked for while not muted, played or not.</summary>
    public SoundClip? LastPlayed { get; private set; }

    /// <summary>Clips asked for while not muted.</summary>
    public int PlayCount { get; private set; }

    public void Play(SoundClip clip)
    {
        if (Muted)
        {
            return;
        }

        LastPlayed = clip;
        PlayCount++;
        Output?.Play(clip);
    }
}
