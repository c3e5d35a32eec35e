namespace RingShot.Engine.Audio;

/// <summary>A device that plays clips; the desktop's speakers, or none.</summary>
public interface IAudioOutput
{
    /// <summary>Starts the clip at once, over whatever is playing.</summary>
    void Play(SoundClip clip);
}
