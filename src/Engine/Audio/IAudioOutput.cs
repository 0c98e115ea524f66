namespace BrawlerRun.Engine;

/// <summary>What plays sounds: the desktop's audio device, or nothing.</summary>
public interface IAudioOutput
{
    void Play(AudioClip clip, float volume, float pitch);
}
