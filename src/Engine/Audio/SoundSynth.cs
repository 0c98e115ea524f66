/*
 * Renders a recipe to PCM in three stages: Render checks the recipe and sizes the buffer, AddLayer
 * sums the recipe and its nested layers into it, and Limit scales the finished mix. Each layer
 * gets a fresh Voice, whose phase, filter and random state carry over from one sample to the next,
 * so Next has to be called with i rising from 0 without gaps.
 */
namespace BrawlerRun.Engine;

/// <summary>
/// Turns a <see cref="SoundRecipe"/> into samples. Pure and deterministic: the same name and
/// recipe give the same samples on every run and machine (noise is seeded from the name).
/// </summary>
public static class SoundSynth
{
    public const int defaultSampleRate = 44100;

    /// <summary>The level at which a mix that came out too loud is scaled back.</summary>
    public const float peakLimit = 0.98f;

    /// <summary>Every note ends with a fade this long, so nothing clicks when it stops.</summary>
    private const float tailSeconds = 0.003f;

    public static AudioClip Render(string name, SoundRecipe recipe, int sampleRate = defaultSampleRate)
    {
        var problem = recipe.Problem();
        if (problem != null) throw new ArgumentException($"sound '{name}': {problem}");
        if (sampleRate < 8000) throw new ArgumentOutOfRangeException(nameof(sampleRate), "below 8000 Hz");
        // The outermost duration alone sets the length, so a layer that runs past it is cut off.
        var samples = new float[SampleCount(recipe.duration, sampleRate)];
        AddLayer(samples, recipe, sampleRate, 0, Seed(name));
        Limit(samples);
        return new AudioClip(name, samples, sampleRate);
    }

    public static int SampleCount(float seconds, int sampleRate) => (int)MathF.Round(seconds * sampleRate);

    private static void AddLayer(float[] mix, SoundRecipe r, int rate, int offset, uint seed)
    {
        // Delays add up down the chain: a layer delayed 0.05 s holding one delayed 0.1 s starts
        // the inner one at 0.15 s. As delays are not negative, the return below loses nothing
        // audible from deeper layers.
        int start = offset + SampleCount(r.delay, rate);
        if (start >= mix.Length) return;
        int length = Math.Min(SampleCount(r.duration, rate), mix.Length - start);
        var voice = new Voice(r, rate, seed);
        for (int i = 0; i < length; i++)
            mix[start + i] += voice.Next(i, length);
        // A seed derived per layer keeps stacked noise layers from repeating the same random
        // values.
        if (r.layer != null) AddLayer(mix, r.layer, rate, start, seed * 747796405u + 2891336453u);
    }

    private static void Limit(float[] samples)
    {
        float peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        // Quiet mixes are not raised, and silence leaves here before the division by a zero peak.
        if (peak <= peakLimit) return;
        float gain = peakLimit / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>FNV-1a of the name: string hashes change between runs, this one does not.</summary>
    private static uint Seed(string name)
    {
        uint h = Fnv1a.Hash32(name);
        // Xorshift would stay at zero forever if it started there.
        return h == 0 ? 1u : h;
    }

    /// <summary>
    /// Linear rise, then exponential fall counted from the end of the attack. With attack 0.005 and
    /// decay 0.1, t = 0.0025 gives 0.5 and t = 0.105 gives about 0.37.
    /// </summary>
    internal static float Envelope(float t, float attack, float decay)
    {
        float rise = attack > 0f ? MathF.Min(t / attack, 1f) : 1f;
        float fall = decay > 0f ? MathF.Exp(-MathF.Max(t - attack, 0f) / decay) : 1f;
        return rise * fall;
    }

    /// <summary>One oscillator's running state while a layer is rendered.</summary>
    private struct Voice(SoundRecipe r, int rate, uint seed)
    {
        private readonly int notes = Math.Max(r.steps, 1);
        private readonly float endRatio = r.frequencyEnd > 0f ? r.frequencyEnd / r.frequency : 1f;
        private readonly float filter = 1f - r.lowPass;
        private uint state = seed == 0 ? 1u : seed;
        private double phase = 1.0; // a full phase, so noise draws its first value at once
        private double cracklePhase = 1.0;
        private float noise, crackleLevel = 1f, filtered;

        public float Next(int i, int length)
        {
            float t = i / (float)rate;
            float noteLength = r.duration / notes;
            // With 4 steps over 0.2 s, t = 0.12 falls in note 2, so the sweep is 2/3 and 440 to
            // 880 Hz gives about 698 Hz. The Min keeps rounding at the end from opening an extra
            // note.
            int note = Math.Min((int)(t / noteLength), notes - 1);
            float sweep = notes > 1 ? note / (float)(notes - 1) : t / r.duration;
            float tInNote = t - note * noteLength;
            float frequency = r.frequency * MathF.Pow(endRatio, sweep);
            // Whichever comes first, the note's end or the buffer's cut, drives the fade, so
            // truncated layers also end softly.
            float remaining = MathF.Min(noteLength - tInNote, (length - i) / (float)rate);
            float level = Envelope(tInNote, r.attack, r.decay) * Math.Clamp(remaining / tailSeconds, 0f, 1f);
            float s = Oscillate(frequency / rate) * Crackle();
            // Filtering before the level is applied keeps the filter's lag from smearing the final
            // fade.
            filtered += filter * (s - filtered);
            return filtered * level * r.volume;
        }

        private float Oscillate(float step)
        {
            phase += step;
            bool wrapped = phase >= 1.0;
            phase -= Math.Floor(phase);
            float p = (float)phase;
            switch (r.wave)
            {
                case OscillatorKind.Sine: return MathF.Sin(2f * MathF.PI * p);
                case OscillatorKind.Square: return p < 0.5f ? 1f : -1f;
                case OscillatorKind.Triangle: return 1f - 4f * MathF.Abs(p - 0.5f);
                case OscillatorKind.Saw: return 2f * p - 1f;
                default:
                    if (wrapped) noise = NextRandom() * 2f - 1f;
                    return noise;
            }
        }

        private float Crackle()
        {
            // Returns before any draw, so a steady sound leaves the random sequence to the noise
            // oscillator.
            if (r.crackle <= 0f) return 1f;
            cracklePhase += r.crackle / rate;
            if (cracklePhase >= 1.0)
            {
                cracklePhase -= Math.Floor(cracklePhase);
                float x = NextRandom();
                // Cubing favours low levels with rare peaks: 0.5 becomes 0.125.
                crackleLevel = x * x * x;
            }
            return crackleLevel;
        }

        /// <summary>xorshift32, in [0, 1).</summary>
        private float NextRandom()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            // A float holds 24 bits exactly, so the result cannot round up to 1.
            return (state >> 8) / 16777216f;
        }
    }
}
