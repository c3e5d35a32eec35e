using RingShot.Engine.Audio;

namespace RingShot.Tests.Feel;

/// <summary>A sound device that only writes down the names of the clips it was given, in order, and how loud.</summary>
internal sealed class RecordingAudio : IAudioOutput
{
    public List<string> Played { get; } = [];

    public List<float> Volumes { get; } = [];

    public void Play(SoundClip clip, float volume)
    {
        Played.Add(clip.Name);
        Volumes.Add(volume);
    }
}
