namespace RingShot.Engine.Audio;

/// <summary>A device that plays clips; the desktop's speakers, or none.</summary>
public interface IAudioOutput
{
    /// <summary>Starts the clip at once, over whatever is playing, at <paramref name="volume"/> (0 to 1) of its loudness.</summary>
    void Play(SoundClip clip, float volume);
}
