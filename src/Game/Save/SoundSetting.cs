using RingShot.Engine.Core;

namespace RingShot.Save;

/// <summary>The sound switch, kept in the preferences under "Sound" (1 on, 0 off; on until the player turns it off).</summary>
public static class SoundSetting
{
    public const string Key = "Sound";

    public static bool IsOn => SaveManager.GetKey(Key, 1) != 0;

    /// <summary>Mutes or unmutes the world's sounds as the preference says.</summary>
    public static void Apply(World world) => world.Services.Sound.Muted = !IsOn;

    /// <summary>Turns the sound off when it is on and on when it is off, stores it and applies it.</summary>
    public static void Toggle(World world)
    {
        SaveManager.SetKey(Key, IsOn ? 0 : 1);
        Apply(world);
    }
}
