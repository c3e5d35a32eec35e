using RingShot.Engine.Core;

namespace RingShot.Save;

/// <summary>
/// The sound switch, kept in the preferences under "Sound" (1 on, 0 off; on until the player turns it off), and the
/// volume under "Volume", in <see cref="VolumeSteps"/> steps (all of them until the player turns it down). The switch
/// is the speaker button's mute; the volume is kept apart, so a sound turned on again comes back as loud as it was.
/// </summary>
public static class SoundSetting
{
    public const string Key = "Sound";
    public const string VolumeKey = "Volume";
    public const int VolumeSteps = 10;

    /// <summary>The volume a sound turned on at volume 0 comes back at: the switch never turns on silence.</summary>
    public const int AudibleAgain = 5;

    public static bool IsOn => SaveManager.GetKey(Key, 1) != 0;

    /// <summary>The volume in steps, 0 to <see cref="VolumeSteps"/>.</summary>
    public static int Volume => Math.Clamp(SaveManager.GetKey(VolumeKey, VolumeSteps), 0, VolumeSteps);

    /// <summary>Whether sounds are heard: on, and not at volume 0.</summary>
    public static bool IsAudible => IsOn && Volume > 0;

    /// <summary>Mutes or unmutes the world's sounds and sets their volume as the preferences say.</summary>
    public static void Apply(World world)
    {
        var sound = world.Services.Sound;
        sound.Muted = !IsOn;
        sound.Volume = Volume / (float)VolumeSteps;
    }

    /// <summary>Mutes the sound when it is heard, else turns it on (at <see cref="AudibleAgain"/> if it stood at 0); stores and applies it.</summary>
    public static void Toggle(World world)
    {
        if (IsAudible)
        {
            SaveManager.SetKey(Key, 0);
        }
        else
        {
            SaveManager.SetKey(Key, 1);
            if (Volume == 0)
            {
                SaveManager.SetKey(VolumeKey, AudibleAgain);
            }
        }

        Apply(world);
    }

    /// <summary>Sets the volume (held to 0 to <see cref="VolumeSteps"/>); turning it up turns a muted sound on. Stores and applies it.</summary>
    public static void SetVolume(World world, int steps)
    {
        var volume = Math.Clamp(steps, 0, VolumeSteps);
        if (volume > Volume && !IsOn)
        {
            SaveManager.SetKey(Key, 1);
        }

        SaveManager.SetKey(VolumeKey, volume);
        Apply(world);
    }
}
