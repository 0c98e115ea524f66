/*
 * Collects tracks and events through chained calls and turns them into an AnimationClip in Build.
 * Hand-written and sampled keys both end in Add, the sampled ones after Sample has called the
 * curve once per key. Bad key times throw from the call that adds them, since AnimationTrack
 * checks them on construction, while a bad clip length throws only in Build.
 */
using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>Authoring helper: keys by hand, or sampled from a function of normalized time.</summary>
public sealed class AnimationClipBuilder(string name, float length, bool loop)
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEventKey> events = new();

    /// <summary>Rotation keys, Euler degrees at normalized times.</summary>
    public AnimationClipBuilder Rotate(string bone, params (float t, Vector3 euler)[] keys) =>
        Add(bone, AnimationTrackKind.Rotation, keys);

    /// <summary>Position-offset keys at normalized times.</summary>
    public AnimationClipBuilder Move(string bone, params (float t, Vector3 offset)[] keys) =>
        Add(bone, AnimationTrackKind.Position, keys);

    /// <summary>Rotation sampled from <paramref name="curve"/> at <paramref name="samples"/> evenly spaced keys.</summary>
    public AnimationClipBuilder RotateBy(string bone, Func<float, Vector3> curve, int samples = 12) =>
        Add(bone, AnimationTrackKind.Rotation, Sample(curve, samples));

    public AnimationClipBuilder MoveBy(string bone, Func<float, Vector3> curve, int samples = 12) =>
        Add(bone, AnimationTrackKind.Position, Sample(curve, samples));

    /// <summary>
    /// Events may be added in any order, since AnimationClip sorts them by time.
    /// </summary>
    public AnimationClipBuilder Event(float normalizedTime, string eventName)
    {
        if (normalizedTime < 0f || normalizedTime >= 1f) throw new ArgumentOutOfRangeException(nameof(normalizedTime), "events sit in [0, 1)");
        events.Add(new AnimationEventKey(normalizedTime, eventName));
        return this;
    }

    public AnimationClip Build() => new(name, length, loop, tracks.ToArray(), events.ToArray());

    private AnimationClipBuilder Add(string bone, AnimationTrackKind kind, (float t, Vector3 v)[] keys)
    {
        // A bone may have one rotation and one position track, but not two of a kind.
        foreach (var existing in tracks)
            if (existing.boneName == bone && existing.kind == kind) throw new ArgumentException($"{name}: {bone} already has a {kind} track");
        // AnimationTrack keeps the arrays it is given, so fresh ones stop later changes to the
        // caller's keys from reaching it.
        var times = new float[keys.Length];
        var values = new Vector3[keys.Length];
        for (int i = 0; i < keys.Length; i++) (times[i], values[i]) = keys[i];
        tracks.Add(new AnimationTrack(bone, kind, loop, times, values));
        return this;
    }

    private (float, Vector3)[] Sample(Func<float, Vector3> curve, int samples)
    {
        // A single one-shot sample would make the step below divide by zero.
        ArgumentOutOfRangeException.ThrowIfLessThan(samples, 2);
        var keys = new (float, Vector3)[samples];
        // A loop's last key sits short of 1, which is its first key again.
        float step = loop ? 1f / samples : 1f / (samples - 1);
        // With 12 samples, a loop's last key is at 11/12 and a one-shot's at 1.
        for (int i = 0; i < samples; i++)
        {
            float t = MathF.Min(1f, i * step);
            keys[i] = (t, curve(t));
        }
        return keys;
    }
}
