/*
 * Holds a layer's states and any-state transitions by name while the controller is being authored.
 * The controller's Build then calls Resolve, which turns those names into indices for states,
 * parameters and bones, and throws on the ones it cannot find, apart from clip bones. The
 * authoring methods ask the owner first, so they throw once it is built.
 */
namespace BrawlerRun.Engine;

/// <summary>
/// One layer of a controller: its states, the state it starts in, transitions that apply
/// from any state, and the bones it may move. Layers blend over the ones below in order.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly AnimatorController owner;
    public readonly string name;
    public readonly float defaultWeight;

    /// <summary>Bone names this layer may move; null for the whole body.</summary>
    public readonly IReadOnlyList<string>? mask;

    internal readonly List<AnimatorState> states = new();
    internal readonly List<AnimatorTransition> anyState = new();
    /// <summary>
    /// Maps each name to its position in the states list, so states must only be appended, never
    /// reordered or removed.
    /// </summary>
    internal readonly Dictionary<string, int> stateIndex = new();
    /// <summary>
    /// Starts at 0, which is why the first state added is the default.
    /// </summary>
    internal int defaultIndex;

    internal AnimatorControllerLayer(AnimatorController owner, string name, float defaultWeight, IReadOnlyList<string>? mask)
    {
        this.owner = owner;
        this.name = name;
        this.defaultWeight = Math.Clamp(defaultWeight, 0f, 1f);
        this.mask = mask;
    }

    public IReadOnlyList<AnimatorState> States => states;

    public AnimatorState defaultState => states[defaultIndex];

    /// <summary>Adds a state; the first one added is the default until <see cref="SetDefault"/> says otherwise.</summary>
    public AnimatorState AddState(string stateName, AnimationClip? clip)
    {
        owner.ThrowIfBuilt();
        if (stateIndex.ContainsKey(stateName)) throw new ArgumentException($"{name} already has a state {stateName}");
        var s = new AnimatorState(owner, stateName, clip);
        stateIndex[stateName] = states.Count;
        states.Add(s);
        return s;
    }

    /// <summary>
    /// The state must already have been added, or IndexOf throws.
    /// </summary>
    public void SetDefault(string stateName)
    {
        owner.ThrowIfBuilt();
        defaultIndex = IndexOf(stateName);
    }

    /// <summary>
    /// The destination stays a name until Resolve, so it may be a state that is added later.
    /// </summary>
    public AnimatorTransition AddAnyStateTransition(string destination, float crossfade)
    {
        owner.ThrowIfBuilt();
        var t = new AnimatorTransition(owner, destination, crossfade);
        anyState.Add(t);
        return t;
    }

    public int FindState(string stateName) => stateIndex.TryGetValue(stateName, out int i) ? i : -1;

    /// <summary>
    /// Scans in the order states were added, so the first match wins if two names share a hash; -1
    /// means none.
    /// </summary>
    public int FindState(int nameHash)
    {
        for (int i = 0; i < states.Count; i++) if (states[i].nameHash == nameHash) return i;
        return -1;
    }

    internal int IndexOf(string stateName) =>
        stateIndex.TryGetValue(stateName, out int i) ? i : throw new InvalidOperationException($"layer {name} has no state {stateName}");

    internal void Resolve(AnimatorController c)
    {
        if (states.Count == 0) throw new InvalidOperationException($"layer {name} has no states");
        var allowed = MaskBones(c);
        foreach (var t in anyState) ResolveTransition(c, t);
        foreach (var s in states)
        {
            if (s.next != null) s.nextIndex = IndexOf(s.next);
            foreach (var t in s.transitions) ResolveTransition(c, t);
            s.trackBones = TrackBones(c, s.clip, allowed);
        }
    }

    private void ResolveTransition(AnimatorController c, AnimatorTransition t)
    {
        t.destinationIndex = IndexOf(t.destination);
        if (t.trigger != null) t.triggerIndex = c.RequireParameter(t.trigger, AnimatorParameterType.Trigger);
        if (t.condition != null) t.conditionIndex = c.RequireParameter(t.condition, AnimatorParameterType.Bool);
        // Either a trigger or a bool is enough; with neither, both indices are still negative
        // here.
        if (t.triggerIndex < 0 && t.conditionIndex < 0) throw new InvalidOperationException($"a transition to {t.destination} in {name} has no condition");
    }

    private bool[] MaskBones(AnimatorController c)
    {
        var allowed = new bool[c.boneCount];
        // A null mask allows every bone, but an empty one allows none.
        if (mask == null) { Array.Fill(allowed, true); return allowed; }
        foreach (var bone in mask)
        {
            int b = c.BoneIndex(bone);
            if (b < 0) throw new InvalidOperationException($"layer {name} masks an unknown bone {bone}");
            allowed[b] = true;
        }
        return allowed;
    }

    /// <summary>
    /// Entry i is the bone that track i drives, or -1 when the controller lacks that bone or the
    /// mask excludes it. With bones hips, arm and a mask of arm, tracks for arm, hips, tail map to
    /// 1, -1, -1.
    /// </summary>
    private static int[] TrackBones(AnimatorController c, AnimationClip? clip, bool[] allowed)
    {
        if (clip == null) return [];
        var map = new int[clip.Tracks.Count];
        for (int i = 0; i < map.Length; i++)
        {
            int b = c.BoneIndex(clip.Tracks[i].boneName);
            map[i] = b >= 0 && allowed[b] ? b : -1;
        }
        return map;
    }
}
