using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Moves, scales, fades and plain values over time. Every running tween is ticked once a
/// frame, after the routines and before the late updates, so a LateUpdate sees this frame's
/// values. Completions run in the order the tweens were made, each after its final value is set.
/// </summary>
public static class Tween
{
    private static readonly List<Tweener> running = new(64);
    private static readonly Stack<Tweener> pool = new(64);

    /// <summary>Tweens still playing or waiting out their delay.</summary>
    public static int activeCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < running.Count; i++) if (running[i].active) n++;
            return n;
        }
    }

    public static Tweener Move(Transform target, Vector3 to, float duration) =>
        Start(Tweener.Property.LocalPosition, target, to, duration);

    public static Tweener MoveAnchored(RectTransform target, Vector2 to, float duration) =>
        Start(Tweener.Property.AnchoredPosition, target, new Vector3(to, 0f), duration);

    public static Tweener Scale(Transform target, Vector3 to, float duration) =>
        Start(Tweener.Property.LocalScale, target, to, duration);

    public static Tweener Fade(Graphic target, float to, float duration) =>
        Start(Tweener.Property.GraphicAlpha, target, new Vector3(to, 0f, 0f), duration);

    public static Tweener Fade(CanvasGroup target, float to, float duration) =>
        Start(Tweener.Property.GroupAlpha, target, new Vector3(to, 0f, 0f), duration);

    public static Tweener Value(float from, float to, float duration, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var t = Start(Tweener.Property.Value, null, new Vector3(to, 0f, 0f), duration);
        t.from = new Vector3(from, 0f, 0f);
        t.hasFrom = true;
        t.onUpdate = onUpdate;
        return t;
    }

    /// <summary>Kills every tween on the target; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0, count = running.Count; // not the tweens a completion makes
        for (int i = 0; i < count; i++)
        {
            var t = running[i];
            if (!t.active || !ReferenceEquals(t.target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    private static Tweener Start(Tweener.Property property, object? subject, Vector3 to, float duration)
    {
        if (subject == null && property != Tweener.Property.Value) throw new ArgumentNullException(nameof(subject));
        var t = pool.Count > 0 ? pool.Pop() : new Tweener();
        t.Init(property, subject, to, MathF.Max(0f, duration));
        running.Add(t);
        return t;
    }

    /// <summary>The frame's tick. Tweens made during it start on the next frame.</summary>
    internal static void Update()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++) running[i].Tick();
        Sweep();
    }

    // Finished tweens go back to the pool here, never in the middle of a tick, so a handle stays
    // valid for the rest of the frame in which its tween ended.
    private static void Sweep()
    {
        int keep = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.active) { running[keep++] = t; continue; }
            t.Release();
            pool.Push(t);
        }
        running.RemoveRange(keep, running.Count - keep);
    }

    internal static void Reset()
    {
        for (int i = 0; i < running.Count; i++) running[i].Kill();
        Sweep();
    }
}
