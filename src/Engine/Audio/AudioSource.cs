namespace BrawlerRun.Engine;

/// <summary>A sound source: its clip, volume and pitch. Each play overlaps the ones before.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool mute;

    /// <summary>Plays made by this source: tests read it.</summary>
    public int playCount;

    public AudioClip? lastPlayedClip;

    public float lastPlayedPitch;

    public void Play()
    {
        if (clip != null) PlayOneShot(clip);
    }

    public void PlayOneShot(AudioClip c)
    {
        playCount++;
        lastPlayedClip = c;
        lastPlayedPitch = pitch;
        if (!mute) AudioOutput.Play(c, volume, pitch);
    }
}
