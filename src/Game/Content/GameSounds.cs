using RingShot.Engine.Audio;

namespace RingShot.Content;

/// <summary>The game's sounds, synthesised once at start-up: short, quiet enough to repeat, each with its own character.</summary>
public static class GameSounds
{
    /// <summary>Rings whose clear sound climbs; later rings repeat the top note.</summary>
    public const int RingSteps = 12;

    private const float RingBaseHz = 440f;

    public static readonly SoundClip Shot = new("shot", Tone.Glide(0.09f, 900f, 260f, 0.35f, noise: 0.35f));

    public static readonly SoundClip Hit = new("hit", Tone.Glide(0.07f, 1250f, 1100f, 0.4f));

    public static readonly SoundClip Miss = new("miss", Tone.Glide(0.32f, 220f, 70f, 0.55f, noise: 0.25f, square: true));

    public static readonly SoundClip TowerCleared = new("tower", Tone.Join(
        Tone.Glide(0.09f, 523f, 523f, 0.4f),
        Tone.Glide(0.09f, 659f, 659f, 0.4f),
        Tone.Glide(0.22f, 784f, 1046f, 0.45f)));

    public static readonly SoundClip Coin = new("coin", Tone.Join(
        Tone.Glide(0.05f, 988f, 988f, 0.35f, square: true),
        Tone.Glide(0.18f, 1319f, 1319f, 0.35f, square: true)));

    /// <summary>A new best: a rising run of four notes, after the cleared tower's own.</summary>
    public static readonly SoundClip Record = new("record", Tone.Join(
        Tone.Glide(0.07f, 784f, 784f, 0.4f),
        Tone.Glide(0.07f, 988f, 988f, 0.4f),
        Tone.Glide(0.07f, 1175f, 1175f, 0.4f),
        Tone.Glide(0.3f, 1568f, 1580f, 0.42f)));

    /// <summary>One clear sound a ring, a semitone higher each.</summary>
    public static readonly SoundClip[] RingCleared = MakeRings();

    /// <summary>The clear sound of the ring cleared <paramref name="ringsBefore"/> rings after the tower's first.</summary>
    public static SoundClip Ring(int ringsBefore) => RingCleared[Math.Clamp(ringsBefore, 0, RingSteps - 1)];

    private static SoundClip[] MakeRings()
    {
        var rings = new SoundClip[RingSteps];
        for (var i = 0; i < RingSteps; i++)
        {
            var hz = RingBaseHz * MathF.Pow(2f, i / 12f);
            rings[i] = new SoundClip($"ring{i + 1}", Tone.Glide(0.16f, hz, hz * 1.02f, 0.4f));
        }

        return rings;
    }
}
