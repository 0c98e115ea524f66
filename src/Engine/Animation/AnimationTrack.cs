using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Keys for one bone channel over normalized clip time, joined by cubic Hermite curves so
/// sparse keys still move smoothly. Looping tracks wrap their ends into each other; one-shot
/// tracks ease in and out of their end keys and hold them.
/// </summary>
public sealed class AnimationTrack
{
    public readonly string boneName;
    public readonly AnimationTrackKind kind;
    public readonly bool loop;
    private readonly float[] times;
    private readonly Vector3[] values;
    private readonly Vector3[] tangents;

    public AnimationTrack(string boneName, AnimationTrackKind kind, bool loop, float[] times, Vector3[] values)
    {
        if (times.Length == 0 || times.Length != values.Length) throw new ArgumentException($"{boneName}: keys need matching times and values");
        for (int i = 0; i < times.Length; i++)
        {
            if (times[i] < 0f || times[i] > 1f || (i > 0 && times[i] <= times[i - 1]))
                throw new ArgumentException($"{boneName}: key times must rise within [0, 1]");
        }
        if (loop && times.Length > 1 && times[^1] >= 1f) throw new ArgumentException($"{boneName}: a looping track's key at 1 is its key at 0");
        this.boneName = boneName;
        this.kind = kind;
        this.loop = loop;
        this.times = times;
        this.values = values;
        tangents = new Vector3[times.Length];
        for (int i = 0; i < times.Length; i++) tangents[i] = Tangent(i);
    }

    public int keyCount => times.Length;

    /// <summary>The channel at normalized time <paramref name="u"/>: wrapped for loops, clamped otherwise.</summary>
    public Vector3 Evaluate(float u)
    {
        int n = times.Length;
        if (n == 1) return values[0];
        if (loop) return EvaluateLooped(u - MathF.Floor(u));
        if (u <= times[0]) return values[0];
        if (u >= times[n - 1]) return values[n - 1];
        int i = SegmentStart(u);
        return Hermite(i, i + 1, times[i], times[i + 1], u);
    }

    private Vector3 EvaluateLooped(float u)
    {
        int n = times.Length;
        if (u < times[0]) u += 1f;
        if (u >= times[n - 1]) return Hermite(n - 1, 0, times[n - 1], times[0] + 1f, u);
        int i = SegmentStart(u);
        return Hermite(i, i + 1, times[i], times[i + 1], u);
    }

    private int SegmentStart(float u)
    {
        int i = 0;
        while (i < times.Length - 2 && u >= times[i + 1]) i++;
        return i;
    }

    private Vector3 Hermite(int a, int b, float ta, float tb, float u)
    {
        float span = tb - ta;
        float s = (u - ta) / span;
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * values[a] + (s3 - 2f * s2 + s) * span * tangents[a]
             + (-2f * s3 + 3f * s2) * values[b] + (s3 - s2) * span * tangents[b];
    }

    /// <summary>Central difference over time; flat at a one-shot's ends so holds do not overshoot.</summary>
    private Vector3 Tangent(int i)
    {
        int n = times.Length;
        if (n == 1) return Vector3.Zero;
        if (!loop && (i == 0 || i == n - 1)) return Vector3.Zero;
        int prev = i == 0 ? n - 1 : i - 1, next = i == n - 1 ? 0 : i + 1;
        float tPrev = i == 0 ? times[prev] - 1f : times[prev];
        float tNext = i == n - 1 ? times[next] + 1f : times[next];
        return (values[next] - values[prev]) / (tNext - tPrev);
    }
}
