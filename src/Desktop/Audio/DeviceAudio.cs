using Raylib_cs;
using RingShot.Engine.Audio;
using RingShot.Engine.Core;

namespace RingShot.Desktop.Audio;

/// <summary>
/// The sound device through raylib: each clip is uploaded the first time it plays and kept until disposal. Opened
/// with <see cref="TryOpen"/>, which gives null (and logs one line) when there is no device, so the game runs silent.
/// </summary>
public sealed class DeviceAudio : IAudioOutput, IDisposable
{
    private readonly Dictionary<SoundClip, Sound> loaded = [];

    private DeviceAudio()
    {
    }

    /// <summary>Opens the default sound device, or logs why there is none and gives null.</summary>
    public static DeviceAudio? TryOpen(Log log)
    {
        AlsaMessages.Quiet();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("No sound device could be opened; the game runs silent.");
            return null;
        }

        return new DeviceAudio();
    }

    public void Play(SoundClip clip, float volume)
    {
        if (!loaded.TryGetValue(clip, out var sound))
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(clip));
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            loaded[clip] = sound;
        }

        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        foreach (var sound in loaded.Values)
        {
            Raylib.UnloadSound(sound);
        }

        loaded.Clear();
        Raylib.CloseAudioDevice();
    }
}
