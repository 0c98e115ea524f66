namespace BrawlerRun.Engine;

/// <summary>A mono sound in PCM samples (-1 to 1).</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = 44100)
{
    public readonly string name = name;
    public readonly float[] samples = samples;
    public readonly int sampleRate = sampleRate;

    public float length => samples.Length / (float)sampleRate;

    /// <summary>The host's decoded form of this clip (a sound handle), made on first play.</summary>
    public object? hostData;
}
