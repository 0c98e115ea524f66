namespace BrawlerRun.Engine;

/// <summary>
/// A pose over time: tracks of bone rotations and offsets plus named events, all keyed in
/// normalized time. Immutable, so every character shares one copy of each clip.
/// </summary>
public sealed class AnimationClip
{
    public readonly string name;

    /// <summary>Seconds for one pass at speed 1.</summary>
    public readonly float length;

    public readonly bool loop;
    private readonly AnimationTrack[] tracks;
    private readonly AnimationEventKey[] events;

    public AnimationClip(string name, float length, bool loop, AnimationTrack[] tracks, AnimationEventKey[] events)
    {
        if (!(length > 0f)) throw new ArgumentException($"{name}: a clip needs a positive length");
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.tracks = tracks;
        this.events = (AnimationEventKey[])events.Clone();
        Array.Sort(this.events, static (a, b) => a.normalizedTime.CompareTo(b.normalizedTime));
    }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    public IReadOnlyList<AnimationEventKey> Events => events;

    internal AnimationTrack TrackAt(int i) => tracks[i];

    internal int eventCount => events.Length;

    internal AnimationEventKey EventAt(int i) => events[i];

    /// <summary>Where in one pass a playback time falls: wrapped for loops, held at the end otherwise.</summary>
    public float NormalizedAt(double seconds)
    {
        double u = seconds / length;
        if (loop) return (float)(u - Math.Floor(u));
        return (float)Math.Clamp(u, 0.0, 1.0);
    }

    public override string ToString() => $"AnimationClip({name})";
}
