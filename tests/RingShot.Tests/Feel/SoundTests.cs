/*
 * Checks the generated sounds themselves, the order in which play triggers them, and the mute
 * setting. Clip tests work on raw samples: they write a WAV, compare its size and peak, and
 * estimate pitch, with sox as a second opinion where it is installed. The play test swaps in a
 * RecordingAudio and compares the names it collects. The mute test runs two game sessions one
 * after the other over the same folder, so what the first one stores is all that the second can
 * know of it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using RingShot.Content;
using RingShot.Engine.Audio;
using RingShot.Engine.Interface;
using RingShot.GameFlow;
using RingShot.Save;
using RingShot.Tests.Support;

namespace RingShot.Tests.Feel;

// It starts other programs: each begins as a copy of this process, with its open files and the locks on them.
[Collection(ProcessWide.Name)]
public sealed partial class SoundTests
{
    public static TheoryData<string> Clips => new() { "shot", "hit", "miss", "tower", "coin", "ring1", "ring12" };

    /// <summary>
    /// Ring names count from one and GameSounds.Ring from zero: "ring12" is cut to "12" and asks
    /// for index 11. Any name not listed is read as a ring, and one without a number after its
    /// fourth letter throws.
    /// </summary>
    private static SoundClip Clip(string name) => name switch
    {
        "shot" => GameSounds.Shot,
        "hit" => GameSounds.Hit,
        "miss" => GameSounds.Miss,
        "tower" => GameSounds.TowerCleared,
        "coin" => GameSounds.Coin,
        _ => GameSounds.Ring(int.Parse(name[4..], CultureInfo.InvariantCulture) - 1),
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_sound_written_as_a_wav_is_short_audible_and_unclipped(string name)
    {
        using var folder = new TempFolder();
        var clip = Clip(name);
        var path = folder.File(name + ".wav");
        WavFile.Write(path, clip);

        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // A 44-byte header is followed by two bytes for each sample, so 1000 samples make a file
        // of 2044 bytes.
        Assert.Equal(44 + (2 * clip.Samples.Length), bytes.Length);
        Assert.InRange(clip.Seconds, 0.05f, 0.6f);
        var peak = clip.Samples.Max(MathF.Abs);
        // The lower bound keeps the clip audible, and the upper one keeps it below full scale at
        // 1, where it would clip.
        Assert.InRange(peak, 0.15f, 0.95f);

        // Without sox the answer is null and the test ends here, with the checks above already
        // made.
        if (Sox("--i", "-D", path) is { } duration)
        {
            Assert.Equal(clip.Seconds, float.Parse(duration.Trim(), CultureInfo.InvariantCulture), 2);
            var stat = Sox(path, "-n", "stat")!;
            // If the line is not found, the group is empty and the parse throws, so a change in
            // sox's wording fails the test instead of passing unseen.
            var amplitude = float.Parse(MaximumAmplitude().Match(stat).Groups[1].Value, CultureInfo.InvariantCulture);
            Assert.InRange(amplitude, peak - 0.02f, peak + 0.02f);
        }
    }

    [Fact]
    public void Each_ring_cleared_sounds_higher_than_the_one_before()
    {
        var pitches = Enumerable.Range(0, GameSounds.RingSteps).Select(i => Pitch(GameSounds.Ring(i))).ToArray();

        for (var i = 1; i < pitches.Length; i++)
        {
            // A semitone is a step of about 6 percent, so the 3 percent demanded leaves room for
            // the rough pitch estimate.
            Assert.True(pitches[i] > pitches[i - 1] * 1.03f, $"ring {i + 1} at {pitches[i]} Hz is not above ring {i} at {pitches[i - 1]} Hz");
        }

        Assert.InRange(pitches[0], 400f, 480f);
        // An index past the end gives the last clip, so towers with more rings than steps keep
        // sounding the top note.
        Assert.Same(GameSounds.Ring(GameSounds.RingSteps - 1), GameSounds.Ring(40));
    }

    [Fact]
    public void A_cleared_tower_plays_shot_and_hit_then_its_rings_rising_then_the_tower_and_the_coin()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudio();
        host.World.Services.Sound.Output = audio;
        host.Step(60);
        var target = host.HoldTowerAndFindTarget();

        host.Tap();
        host.RunUntil("the first hit", () => target.IsGreen(), maxFrames: 30);
        Assert.Equal(["shot", "hit"], audio.Played);

        // Emptied so that the list below holds nothing from before the rings were cleared. The
        // first level's tower has two rings, hence two ring sounds.
        audio.Played.Clear();
        host.ClearTowerRingByRing();
        host.RunUntil("the coin is taken", () => audio.Played.Contains("coin"), maxFrames: 600);

        Assert.Equal(["ring1", "ring2", "tower", "coin"], audio.Played);
        // The count is back at zero, so the next tower starts again from the lowest note.
        Assert.Equal(0, Feedback.Instance.RingsCleared);
    }

    [Fact]
    public void The_sound_button_mutes_and_the_mute_outlasts_a_reload_and_a_restart_of_the_game()
    {
        using var folder = new TempFolder();
        // The inner scope disposes this session before the next one opens the folder.
        using (var screens = new Tests.Screens.Screens(540, 960, folder.Path))
        {
            screens.ToGame();
            Assert.False(screens.World.Services.Sound.Muted);
            screens.Click(GameInterface.SettingsName);
            screens.Host.StepSeconds(0.3f);
            screens.Click(GameInterface.SoundName);

            Assert.True(screens.World.Services.Sound.Muted);
            // The stored value is 0 for muted and 1 for sounding, the reverse of the Muted flag.
            Assert.Equal(0, screens.Stored(SoundSetting.Key));
            Assert.Same(Icons.SoundOff, SoundIconSprite(screens));

            screens.Click(GameInterface.RestartName);
            screens.Host.Step();
            Assert.True(screens.World.Services.Sound.Muted, "muted after the reload");
            Assert.Same(Icons.SoundOff, SoundIconSprite(screens));
        }

        using (var again = new Tests.Screens.Screens(540, 960, folder.Path))
        {
            again.Click(MenuScene.PlayName);
            again.Host.Step();
            var audio = new RecordingAudio();
            again.World.Services.Sound.Output = audio;
            Assert.True(again.World.Services.Sound.Muted, "muted after a restart");
            // Shot is called directly, so the empty list is due to the mute and not to a press
            // that missed.
            Feedback.Instance.Shot();
            Assert.Empty(audio.Played);

            again.Click(GameInterface.SettingsName);
            again.Host.StepSeconds(0.3f);
            again.Click(GameInterface.SoundName);
            Feedback.Instance.Shot();
            Assert.Equal(["shot"], audio.Played);
            Assert.Equal(1, again.Stored(SoundSetting.Key));
            Assert.Same(Icons.Sound, SoundIconSprite(again));
        }
    }

    private static Sprite? SoundIconSprite(Tests.Screens.Screens screens) =>
        screens.Rect(GameInterface.SoundName).Object.RequireChild("Icon").RequireComponent<Image>().Sprite;

    /// <summary>Pitch from the rate of upward zero crossings.</summary>
    private static float Pitch(SoundClip clip)
    {
        var crossings = 0;
        for (var i = 1; i < clip.Samples.Length; i++)
        {
            // A sample of exactly zero belongs to the upper side, so -0.1, 0, 0.1 counts as one
            // crossing, not two.
            if (clip.Samples[i - 1] < 0f && clip.Samples[i] >= 0f)
            {
                crossings++;
            }
        }

        // A plain tone crosses upward once a period: 220 crossings in 0.5 s give 440 Hz.
        return crossings / clip.Seconds;
    }

    /// <summary>sox's output (stdout, or stderr for stat), or null when sox is not installed.</summary>
    private static string? Sox(params string[] arguments)
    {
        var start = new ProcessStartInfo("sox") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            // Each argument is passed on its own, so a path with spaces needs no quoting.
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start)!;
            // The output is read before the wait, because a program blocked on a full pipe would
            // not exit. Both streams are joined, so callers need not know which one sox wrote to.
            var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
            process.WaitForExit();
            return output;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be found.
            return null;
        }
    }

    [GeneratedRegex(@"Maximum amplitude:\s+([0-9.]+)")]
    private static partial Regex MaximumAmplitude();
}
