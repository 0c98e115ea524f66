using BrawlerRun.Engine;
using Raylib_cs;

namespace BrawlerRun.Desktop;

/// <summary>Plays the game's clips on raylib's audio device. No device: the game stays silent.</summary>
public sealed class RaylibAudio : IAudioOutput
{
    /// <summary>How many copies of one clip may sound at once.</summary>
    public const int voicesPerClip = 4;

    private readonly List<ClipVoices> loaded = new(64);
    private readonly IAudioOutput previous;

    private RaylibAudio(IAudioOutput previous) { this.previous = previous; }

    /// <summary>Opens the device and installs the output; null (and a warning) when there is no device.</summary>
    public static RaylibAudio? Start()
    {
        if (AudioCheck.Worthwhile()) Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Debug.LogWarning("No audio device: the game plays without sound.");
            return null;
        }
        var audio = new RaylibAudio(AudioOutput.current);
        AudioOutput.current = audio;
        return audio;
    }

    public void Play(AudioClip clip, float volume, float pitch)
    {
        if (clip.samples.Length == 0) return;
        if (clip.hostData is not ClipVoices voices)
        {
            voices = new ClipVoices(clip, voicesPerClip);
            loaded.Add(voices);
        }
        var sound = voices.NextVoice();
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Clamp(pitch, 0.05f, 8f));
        Raylib.PlaySound(sound);
    }

    public void Stop()
    {
        AudioOutput.current = previous;
        foreach (var voices in loaded) voices.Unload();
        loaded.Clear();
        Raylib.CloseAudioDevice();
    }
}
