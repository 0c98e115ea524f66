namespace BrawlerRun.Engine;

/// <summary>
/// A short description of a synthesised sound: one oscillator with a pitch sweep and an
/// attack/decay envelope, an optional layer mixed on top (itself a recipe), a low-pass and
/// a volume. Times are in seconds, pitches in hertz.
/// </summary>
public sealed class SoundRecipe
{
    public OscillatorKind wave = OscillatorKind.Sine;

    /// <summary>Start pitch; for noise, how often a new random value is drawn.</summary>
    public float frequency = 440f;

    /// <summary>End pitch, reached along an exponential sweep; 0 keeps the start pitch.</summary>
    public float frequencyEnd;

    /// <summary>The sweep moves in this many separate notes, each with its own envelope (0 or 1: a smooth sweep).</summary>
    public int steps;

    public float duration = 0.2f;

    public float attack = 0.005f;

    /// <summary>Time for the level to fall to about a third after the attack; 0 holds it.</summary>
    public float decay = 0.1f;

    /// <summary>How often per second the level jumps to a new random height (crackle, flutter); 0 is steady.</summary>
    public float crackle;

    /// <summary>0 leaves the sound bright; towards 1 it gets duller.</summary>
    public float lowPass;

    public float volume = 0.8f;

    /// <summary>For a layer: how long after the start it comes in.</summary>
    public float delay;

    public SoundRecipe? layer;

    public const float maxDuration = 10f;

    /// <summary>The first thing wrong with the recipe ("field: problem"), or null when it is usable.</summary>
    public string? Problem()
    {
        if (!(duration > 0f && duration <= maxDuration)) return $"duration: must be above 0 and at most {maxDuration} s";
        if (!(frequency > 0f && frequency <= 48000f)) return "frequency: must be above 0 and at most 48000 Hz";
        if (!(frequencyEnd >= 0f && frequencyEnd <= 48000f)) return "frequencyEnd: must be 0 (no sweep) or at most 48000 Hz";
        if (steps < 0 || steps > 64) return "steps: must be from 0 to 64";
        if (!(attack >= 0f) || !(decay >= 0f) || !(crackle >= 0f)) return "attack, decay and crackle must not be negative";
        if (!(lowPass >= 0f && lowPass < 1f)) return "lowPass: must be from 0 up to (not including) 1";
        if (!(volume >= 0f && volume <= 1f)) return "volume: must be from 0 to 1";
        if (!(delay >= 0f)) return "delay: must not be negative";
        if (layer == null) return null;
        var inner = layer.Problem();
        return inner == null ? null : "layer." + inner;
    }
}
