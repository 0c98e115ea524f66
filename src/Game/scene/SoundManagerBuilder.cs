/*
 * Makes one child object per SoundType under a shared root, each with an AudioSource holding the
 * first clip the bank gives for that type, then hands the sources, clip sets and pitches to a
 * SoundManager on the root.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The sound player: one source per sound type, with the synthesised clips and pitches.</summary>
public static class SoundManagerBuilder
{
    public static SoundManager Build(SoundBank bank)
    {
        var root = new GameObject("SoundManager");
        var sources = new Dictionary<SoundType, AudioSource>();
        foreach (var type in Enum.GetValues<SoundType>())
        {
            var child = new GameObject(type.ToString());
            child.transform.SetParent(root.transform, false);
            var clips = bank.Clips(type);
            // Taking clips[0] means the bank must give at least one clip for each SoundType.
            sources[type] = child.AddComponent<AudioSource>(s => s.clip = clips[0]);
        }
        return root.AddComponent<SoundManager>(m =>
        {
            m.audioSources = sources;
            m.punchClips = bank.Clips(SoundType.Punch);
            m.stepClips = bank.Clips(SoundType.WalkStep);
            m.glovesPitch = bank.glovesPitch;
            m.wallPitch = bank.wallPitch;
            m.UIGemsRate = bank.UIGemsRate;
        });
    }
}
