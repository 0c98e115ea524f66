namespace BrawlerRun.Engine;

/// <summary>The installed audio output; silence until a host installs one.</summary>
public static class AudioOutput
{
    private sealed class Silence : IAudioOutput
    {
        public void Play(AudioClip clip, float volume, float pitch) { }
    }

    public static IAudioOutput current = new Silence();

    /// <summary>Every play request since start: tests read it.</summary>
    public static int playCount;

    internal static void Play(AudioClip clip, float volume, float pitch)
    {
        playCount++;
        current.Play(clip, volume, pitch);
    }
}
