/*
 * Checks SoundSynth.Render by measuring the samples it returns instead of comparing them with
 * stored sound. Recipes are rendered under a name and a sample rate, then three helpers reduce the
 * result to numbers: upward zero crossings stand for pitch, Roughness for brightness and Energy
 * for loudness over a window. The last test covers recipes that Render must refuse.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests.Audio;

public class SoundSynthTests
{
    private const int rate = 44100;

    /// <summary>
    /// Decay 0 keeps the level steady, so that crossings can be counted through to the end, and the
    /// short attack starts the tone from silence.
    /// </summary>
    private static SoundRecipe Tone(OscillatorKind wave, float frequency, float duration = 0.5f) =>
        new() { wave = wave, frequency = frequency, duration = duration, attack = 0.01f, decay = 0f, volume = 0.8f };

    /// <summary>A recipe that uses every feature, noise included, so any hidden state shows.</summary>
    private static SoundRecipe Busy() => new()
    {
        wave = OscillatorKind.Noise, frequency = 9000, frequencyEnd = 1500, steps = 3, duration = 0.4f, crackle = 50, lowPass = 0.4f,
        layer = new SoundRecipe { wave = OscillatorKind.Saw, frequency = 200, frequencyEnd = 90, delay = 0.05f, duration = 0.3f, volume = 1f },
    };

    [Fact]
    public void Same_name_and_recipe_give_the_same_samples_and_another_name_other_noise()
    {
        var a = SoundSynth.Render("Punch", Busy(), rate).samples;
        var b = SoundSynth.Render("Punch", Busy(), rate).samples;
        // The recipe is the same, so the difference must come from the name, which takes part in
        // choosing the noise.
        var c = SoundSynth.Render("Punch#2", Busy(), rate).samples;
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Theory]
    [InlineData(0.2f, 44100, 8820)]
    [InlineData(1.3f, 44100, 57330)]
    [InlineData(0.07f, 22050, 1544)] // 1543.5 rounds up
    [InlineData(0.5f, 48000, 24000)]
    public void Length_is_duration_times_rate_whatever_the_layers(float duration, int sampleRate, int expected)
    {
        var recipe = Tone(OscillatorKind.Sine, 440, duration);
        // Delay and duration together reach 3.5 times the main duration. The clip must still end
        // with the main sound, so a layer's tail is cut off.
        recipe.layer = new SoundRecipe { frequency = 880, delay = duration / 2, duration = duration * 3 }; // runs past the end
        var clip = SoundSynth.Render("x", recipe, sampleRate);
        Assert.Equal(expected, clip.samples.Length);
        Assert.Equal(sampleRate, clip.sampleRate);
    }

    [Fact]
    public void A_mix_louder_than_full_scale_is_brought_back_within_range()
    {
        // Three waves at volume 1 could add up to 3. The upper bound below checks that the mix is
        // brought under the limit, the lower one that it is not made needlessly quiet.
        var recipe = Tone(OscillatorKind.Square, 300);
        recipe.volume = 1f;
        recipe.layer = new SoundRecipe { wave = OscillatorKind.Square, frequency = 300, duration = 0.5f, attack = 0.01f, decay = 0f, volume = 1f,
            layer = new SoundRecipe { wave = OscillatorKind.Saw, frequency = 150, duration = 0.5f, decay = 0f, volume = 1f } };
        var s = SoundSynth.Render("loud", recipe, rate).samples;
        float peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.9f, SoundSynth.peakLimit + 1e-6f);
    }

    [Theory]
    [InlineData(OscillatorKind.Sine)]
    [InlineData(OscillatorKind.Square)]
    [InlineData(OscillatorKind.Triangle)]
    [InlineData(OscillatorKind.Saw)]
    public void A_steady_tone_crosses_zero_twice_per_cycle_and_starts_and_ends_silent(OscillatorKind wave)
    {
        var s = SoundSynth.Render("tone", Tone(wave, 441), rate).samples;
        // 441 Hz for 0.5 s is 220.5 cycles, with one upward crossing in each; the range allows for
        // the soft start and end.
        Assert.InRange(UpwardCrossings(s, 0, s.Length), 218, 222); // 441 Hz for half a second
        Assert.True(MathF.Abs(s[0]) < 0.05f, "no click at the start");
        // Decay is 0 here, so the quiet last sample cannot be the work of the decay.
        Assert.True(MathF.Abs(s[^1]) < 0.05f, "no click at the end");
    }

    [Fact]
    public void A_sweep_reaches_its_end_pitch_and_steps_hold_each_note()
    {
        var smooth = Tone(OscillatorKind.Sine, 220, 1f);
        smooth.frequencyEnd = 880;
        var s = SoundSynth.Render("sweep", smooth, rate).samples;
        // Both windows last a tenth of a second, so a count is a tenth of the mean pitch: 23
        // crossings mean 230 Hz.
        int first = UpwardCrossings(s, 0, rate / 10), last = UpwardCrossings(s, rate * 9 / 10, rate);
        Assert.InRange(first, 21, 25);   // about 230 Hz over the first tenth
        Assert.InRange(last, 82, 88);    // about 850 Hz over the last tenth

        var stepped = Tone(OscillatorKind.Sine, 220, 1f);
        stepped.frequencyEnd = 880;
        // Two steps leave just the start and end pitches, half a second each: about 110 crossings
        // at 220 Hz, then 440 at 880 Hz.
        stepped.steps = 2;
        stepped.decay = 0f;
        var t = SoundSynth.Render("steps", stepped, rate).samples;
        Assert.InRange(UpwardCrossings(t, 0, rate / 2), 108, 111);     // 220 Hz held for the first note
        Assert.InRange(UpwardCrossings(t, rate / 2, rate), 438, 441);  // 880 Hz for the second
    }

    [Fact]
    public void Low_pass_dulls_the_sound_and_decay_fades_it()
    {
        // Both renders use the name "n" because the name affects the noise; with the other values
        // equal too, lowPass is what makes them differ.
        var bright = SoundSynth.Render("n", new SoundRecipe { wave = OscillatorKind.Noise, frequency = 44100, duration = 0.3f, decay = 0f }, rate).samples;
        var dull = SoundSynth.Render("n", new SoundRecipe { wave = OscillatorKind.Noise, frequency = 44100, duration = 0.3f, decay = 0f, lowPass = 0.9f }, rate).samples;
        Assert.True(Roughness(dull) < Roughness(bright) * 0.2f);

        var fading = SoundSynth.Render("f", new SoundRecipe { frequency = 440, duration = 1f, attack = 0f, decay = 0.1f }, rate).samples;
        // The windows are equally long, 0 to 0.1 s and 0.5 to 0.6 s. Energy goes with the square
        // of the level, so 100 times the energy is about ten times the amplitude.
        Assert.True(Energy(fading, 0, rate / 10) > 100 * Energy(fading, rate / 2, rate * 6 / 10));
    }

    [Fact]
    public void A_layer_comes_in_after_its_delay()
    {
        // Volume 0 silences the main tone, so whatever is heard comes from the layer.
        var recipe = new SoundRecipe { frequency = 440, duration = 0.4f, volume = 0f,
            layer = new SoundRecipe { frequency = 660, delay = 0.2f, duration = 0.2f, decay = 0f } };
        var s = SoundSynth.Render("late", recipe, rate).samples;
        // rate / 5 is 8820 samples, exactly the 0.2 s delay. The end of the window is exclusive,
        // so the layer's first sample is not counted.
        Assert.Equal(0f, Energy(s, 0, rate / 5));
        Assert.True(Energy(s, rate / 5, s.Length) > 0f);
    }

    [Theory]
    [InlineData("duration", 0f)]
    [InlineData("duration", 11f)]
    [InlineData("frequency", 0f)]
    [InlineData("volume", 1.5f)]
    [InlineData("lowPass", 1f)]
    [InlineData("attack", -0.1f)]
    [InlineData("layer.duration", -1f)]
    public void A_bad_value_is_named_and_refused(string field, float value)
    {
        // The default values must themselves be valid, or Problem could name a field other than
        // the one under test.
        var recipe = new SoundRecipe { layer = new SoundRecipe() };
        var target = field.StartsWith("layer.", StringComparison.Ordinal) ? recipe.layer : recipe;
        // Takes the part after the last dot, so "layer.duration" sets duration on the layer chosen
        // above. A new field in the data needs its own case here, or its value is never applied.
        switch (field.Split('.')[^1])
        {
            case "duration": target.duration = value; break;
            case "frequency": target.frequency = value; break;
            case "volume": target.volume = value; break;
            case "lowPass": target.lowPass = value; break;
            case "attack": target.attack = value; break;
        }
        // The message must begin with the full path, "layer." included, so that a mistake in a
        // nested recipe can be found.
        Assert.StartsWith(field, recipe.Problem());
        Assert.Throws<ArgumentException>(() => SoundSynth.Render("bad", recipe, rate));
    }

    /// <summary>
    /// Counts steps from below zero to zero or above, one for each cycle of a plain tone. The run
    /// -0.1, 0, 0.1 counts once, at the 0. Starting at 1 or later keeps s[i - 1] inside the array.
    /// </summary>
    private static int UpwardCrossings(float[] s, int from, int to)
    {
        int n = 0;
        for (int i = Math.Max(from, 1); i < to; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }

    /// <summary>
    /// Sum of squared steps between neighbouring samples, divided by the energy so that loudness
    /// cancels out. The samples 1, -1, 1, -1 give 12 / 4 = 3, while a constant level gives 0. The
    /// sound must not be silent, since that would divide zero by zero.
    /// </summary>
    private static float Roughness(float[] s)
    {
        float sum = 0f;
        for (int i = 1; i < s.Length; i++) sum += (s[i] - s[i - 1]) * (s[i] - s[i - 1]);
        return sum / Energy(s, 0, s.Length);
    }

    /// <summary>
    /// Sum of squares from from up to, but not including, to. It is not an average, so two results
    /// compare fairly only over windows of equal length.
    /// </summary>
    private static float Energy(float[] s, int from, int to)
    {
        float sum = 0f;
        for (int i = from; i < to; i++) sum += s[i] * s[i];
        return sum;
    }
}
