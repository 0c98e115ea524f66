using BrawlerRun.Engine;
using Raylib_cs;

namespace BrawlerRun.Desktop;

/// <summary>
/// One clip uploaded to the audio device, with a few aliases of it so the clip can overlap
/// itself (punches in a row, gem after gem). Kept in the clip's hostData.
/// </summary>
public sealed class ClipVoices
{
    private readonly AudioClip clip;
    private readonly Sound[] voices;
    private int next;

    public unsafe ClipVoices(AudioClip clip, int voiceCount)
    {
        this.clip = clip;
        var pcm = ToPcm16(clip.samples);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.sampleRate, SampleSize = 16, Channels = 1, Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        voices = new Sound[voiceCount];
        voices[0] = sound;
        for (int i = 1; i < voiceCount; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        clip.hostData = this;
    }

    /// <summary>A voice that is not playing, else the one started longest ago.</summary>
    public Sound NextVoice()
    {
        for (int i = 0; i < voices.Length; i++)
        {
            int index = (next + i) % voices.Length;
            if (Raylib.IsSoundPlaying(voices[index])) continue;
            next = (index + 1) % voices.Length;
            return voices[index];
        }
        var oldest = voices[next];
        next = (next + 1) % voices.Length;
        Raylib.StopSound(oldest);
        return oldest;
    }

    public void Unload()
    {
        for (int i = voices.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(voices[i]);
        Raylib.UnloadSound(voices[0]);
        clip.hostData = null;
    }

    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}
