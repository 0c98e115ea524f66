using System.Collections;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Plays the game's sounds, one source per sound type. Punches and steps cycle through their
/// clips, gloves and wall hits vary their pitch, and gems reaching the counter are rate-limited.
/// Survives scene reloads.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? Instance;

    public float[] glovesPitch = [1f];
    public float[] wallPitch = [1f];
    public AudioClip[] stepClips = [];
    public AudioClip[] punchClips = [];
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The design and sounds.json name it so.")]
    public float UIGemsRate = 0.06f;
    public Dictionary<SoundType, AudioSource> audioSources = new();
    public int stepIndex;
    public int punchIndex;
    public float gemsTimer;
    public Routine? timerRoutine;
    // The body of the routine in timerRoutine: free to rewind once that routine is stopped.
    private GemsTimerRoutine? heldTimer;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref Instance, this)) return;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy() => Singleton.Release(ref Instance, this);

    public void PlaySound(SoundType soundToPlay)
    {
        // Without a SaveLoadManager sounds count as enabled. Returning here also leaves the clip
        // indexes and gem timer untouched.
        if (SaveLoadManager.Instance?.playerData.soundsDisabled ?? false) return;
        if (!PrepareSource(soundToPlay)) return;
        if (audioSources.TryGetValue(soundToPlay, out var source)) source.Play();
    }

    /// <summary>Per-type work before playing; false when the sound must not play.</summary>
    private bool PrepareSource(SoundType type)
    {
        switch (type)
        {
            case SoundType.Punch:
                if (punchClips.Length > 0 && audioSources.TryGetValue(type, out var punch))
                    punch.clip = punchClips[punchIndex % punchClips.Length];
                punchIndex += 1;
                break;
            case SoundType.WalkStep:
                if (stepClips.Length > 0 && audioSources.TryGetValue(type, out var step))
                    step.clip = stepClips[stepIndex % stepClips.Length];
                stepIndex += 1;
                break;
            case SoundType.Gloves:
                if (audioSources.TryGetValue(type, out var gloves)) gloves.pitch = RandomEntry(glovesPitch);
                break;
            case SoundType.WallHit:
                if (audioSources.TryGetValue(type, out var wall)) wall.pitch = RandomEntry(wallPitch);
                if (audioSources.TryGetValue(SoundType.PunchWall, out var layer)) layer.Play();
                break;
            case SoundType.UIGemsGone:
                if (gemsTimer <= UIGemsRate) return false;
                StopCoroutine(timerRoutine);
                heldTimer ??= new GemsTimerRoutine(this);
                heldTimer.Reset();
                RestartCoroutine(ref timerRoutine, heldTimer);
                break;
            case SoundType.UIGemsSpawn:
                // The timer running now is left to run on beside the new one.
                heldTimer = new GemsTimerRoutine(this);
                timerRoutine = StartCoroutine(heldTimer);
                break;
        }
        return true;
    }

    private static float RandomEntry(float[] values) => values.Length == 0 ? 1f : values[Rng.Range(0, values.Length)];
}
