namespace BrawlerRun.Engine;

/// <summary>
/// One animator's place in one controller layer: the current state, its clock, and the
/// crossfade in progress. A crossfade starts from a snapshot of what the layer showed at
/// that moment, so a transition that interrupts another never pops.
/// </summary>
internal sealed class AnimatorLayerPlayback
{
    private readonly AnimatorControllerLayer layer;
    private AnimationPose pose, from;
    private bool fading;
    private float fadeDuration, fadeElapsed;

    public float weight;
    public int stateIndex { get; private set; }

    /// <summary>Seconds of clip time into the current state (passes included).</summary>
    public double time { get; private set; }

    public AnimatorLayerPlayback(AnimatorControllerLayer layer, int bones)
    {
        this.layer = layer;
        pose = new AnimationPose(bones);
        from = new AnimationPose(bones);
        weight = layer.defaultWeight;
        Enter(layer.defaultIndex);
    }

    public AnimatorState state => layer.states[stateIndex];

    public bool inTransition => fading;

    public AnimatorStateInfo Info
    {
        get
        {
            var s = state;
            float normalized = s.length > 0f ? (float)(time / s.length) : 0f;
            return new AnimatorStateInfo(s.name, s.nameHash, normalized, s.length, s.loop);
        }
    }

    /// <summary>Jumps straight to a state at a point in it; no crossfade.</summary>
    public void Play(int index, float normalizedTime)
    {
        stateIndex = index;
        time = Math.Max(0f, normalizedTime) * (double)state.length;
        fading = false;
    }

    public void CrossFade(int index, float duration)
    {
        Evaluate();
        (pose, from) = (from, pose);
        fading = duration > 0f;
        fadeDuration = duration;
        fadeElapsed = 0f;
        Enter(index);
    }

    /// <summary>Transitions, then the clock and the events it passes, then a finished one-shot's exit.</summary>
    public void Step(float dt, float[] parameters, bool[] consumed, Animator events, bool emit)
    {
        TakeTransition(parameters, consumed);
        if (fading && (fadeElapsed += dt) >= fadeDuration) fading = false;
        var s = state;
        double before = time;
        time += dt * (double)s.speed;
        if (emit && s.clip != null && time > before) FireEvents(s.clip, before, time, events);
        if (s.nextIndex >= 0 && s.IsFinished(time)) CrossFade(s.nextIndex, s.nextDuration);
    }

    /// <summary>The layer's pose now, blended out of the crossfade's snapshot.</summary>
    public AnimationPose Evaluate()
    {
        pose.Clear();
        var s = state;
        if (s.clip != null) Sample(s, s.clip.NormalizedAt(time));
        if (fading) pose.FadeFrom(from, fadeElapsed / fadeDuration);
        return pose;
    }

    private void Enter(int index)
    {
        stateIndex = index;
        var s = state;
        time = s.randomStart && s.loop ? Rng.value * (double)s.length : 0.0;
    }

    private void TakeTransition(float[] parameters, bool[] consumed)
    {
        if (TryList(layer.anyState, parameters, consumed, fromAnyState: true)) return;
        TryList(state.transitions, parameters, consumed, fromAnyState: false);
    }

    private bool TryList(List<AnimatorTransition> list, float[] parameters, bool[] consumed, bool fromAnyState)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.Passes(parameters)) continue;
            if (t.triggerIndex >= 0) consumed[t.triggerIndex] = true;
            // "run" while running is a no-op, but it still uses up the trigger so it cannot fire later.
            if (fromAnyState && t.destinationIndex == stateIndex && !t.canTransitionToSelf) continue;
            CrossFade(t.destinationIndex, t.duration);
            return true;
        }
        return false;
    }

    private void Sample(AnimatorState s, float u)
    {
        var clip = s.clip!;
        var bones = s.trackBones;
        for (int i = 0; i < bones.Length; i++)
        {
            int b = bones[i];
            if (b < 0) continue;
            var track = clip.TrackAt(i);
            var v = track.Evaluate(u);
            if (track.kind == AnimationTrackKind.Rotation)
            {
                pose.rotation[b] = MathUtil.Euler(v);
                pose.rotationWeight[b] = 1f;
            }
            else
            {
                pose.offset[b] = v;
                pose.offsetWeight[b] = 1f;
            }
        }
    }

    /// <summary>Events whose time falls in [before, after), over every pass a loop made.</summary>
    private static void FireEvents(AnimationClip clip, double before, double after, Animator sink)
    {
        int n = clip.eventCount;
        if (n == 0) return;
        double a = before / clip.length, b = after / clip.length;
        if (!clip.loop)
        {
            for (int i = 0; i < n; i++)
            {
                float e = clip.EventAt(i).normalizedTime;
                if (a <= e && e < b) sink.Fire(clip.EventAt(i).name);
            }
            return;
        }
        for (double pass = Math.Floor(a); pass < b; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                double e = pass + clip.EventAt(i).normalizedTime;
                if (a <= e && e < b) sink.Fire(clip.EventAt(i).name);
            }
        }
    }
}
