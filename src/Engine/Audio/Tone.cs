namespace RingShot.Engine.Audio;

/// <summary>
/// Makes sounds from plain waves: a tone gliding from one pitch to another under a short attack and an exponential
/// fade, optionally with noise mixed in. Tones can be joined one after another.
/// </summary>
public static class Tone
{
    private const float AttackSeconds = 0.004f;

    /// <summary>A tone of <paramref name="seconds"/> gliding from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    /// <param name="noise">Share of white noise, 0..1 (a deterministic noise, so the same call makes the same samples).</param>
    /// <param name="square">Square wave instead of a sine.</param>
    public static float[] Glide(float seconds, float fromHz, float toHz, float volume, float noise = 0f, bool square = false, int rate = SoundClip.DefaultRate)
    {
        var count = Math.Max(1, (int)(seconds * rate));
        var samples = new float[count];
        var phase = 0.0;
        var seed = 0x2545F491u;
        var decay = 5f / seconds;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / rate;
            var hz = fromHz + ((toHz - fromHz) * i / count);
            phase += 2.0 * Math.PI * hz / rate;
            var wave = (float)Math.Sin(phase);
            if (square)
            {
                wave = wave >= 0f ? 0.6f : -0.6f;
            }

            seed ^= seed << 13;
            seed ^= seed >> 17;
            seed ^= seed << 5;
            var white = (seed / (float)uint.MaxValue * 2f) - 1f;
            var envelope = MathF.Min(1f, t / AttackSeconds) * MathF.Exp(-decay * t);
            samples[i] = volume * envelope * (((1f - noise) * wave) + (noise * white));
        }

        return samples;
    }

    /// <summary>The parts played one after another.</summary>
    public static float[] Join(params float[][] parts)
    {
        var joined = new float[parts.Sum(p => p.Length)];
        var at = 0;
        foreach (var part in parts)
        {
            part.CopyTo(joined, at);
            at += part.Length;
        }

        return joined;
    }
}
