using RingShot.Engine.Audio;

namespace RingShot.Tests.Feel;

/// <summary>A sound device that only writes down the names of the clips it was given, in order.</summary>
internal sealed class RecordingAudio : IAudioOutput
{
    public List<string> Played { get; } = [];

    public void Play(SoundClip clip) => Played.Add(clip.Name);
}
