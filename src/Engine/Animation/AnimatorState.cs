namespace BrawlerRun.Engine;

/// <summary>
/// A node of a layer's state machine: a clip (none = the layer lets the layers below show),
/// its playback speed, and where it goes by itself once a one-shot clip has played out.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorController owner;
    public readonly string name;
    public readonly int nameHash;
    public readonly AnimationClip? clip;
    internal readonly List<AnimatorTransition> transitions = new();

    public float speed { get; private set; } = 1f;

    /// <summary>A looping state entered by a transition or at start begins at a random point, so crowds do not move in step.</summary>
    public bool randomStart { get; private set; }

    /// <summary>The state a finished one-shot moves on to; null holds the last frame.</summary>
    public string? next { get; private set; }

    public float nextDuration { get; private set; }

    internal int nextIndex = -1;

    /// <summary>Per clip track, the controller bone it drives, or -1 when the bone is absent or outside the layer's mask.</summary>
    internal int[] trackBones = [];

    internal AnimatorState(AnimatorController owner, string name, AnimationClip? clip)
    {
        this.owner = owner;
        this.name = name;
        this.clip = clip;
        nameHash = Animator.StringToHash(name);
    }

    public float length => clip?.length ?? 0f;

    public bool loop => clip?.loop ?? false;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorState Speed(float multiplier)
    {
        owner.ThrowIfBuilt();
        speed = multiplier;
        return this;
    }

    public AnimatorState RandomStart()
    {
        owner.ThrowIfBuilt();
        randomStart = true;
        return this;
    }

    public AnimatorState Then(string nextState, float crossfade)
    {
        owner.ThrowIfBuilt();
        next = nextState;
        nextDuration = crossfade;
        return this;
    }

    public AnimatorTransition AddTransition(string destination, float crossfade)
    {
        owner.ThrowIfBuilt();
        var t = new AnimatorTransition(owner, destination, crossfade);
        transitions.Add(t);
        return t;
    }

    internal bool IsFinished(double time) => clip != null && !clip.loop && time >= clip.length;
}
