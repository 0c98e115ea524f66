using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// A smooth curve through control points, measured so that percent runs evenly with
/// distance. Points live in the object's space, so moving the object moves the curve; the
/// measurements are rebuilt at once by <see cref="SetPoints"/> and otherwise on the first
/// query after a point or the transform changed. Queries never allocate.
/// </summary>
public sealed class SplineComputer : Component
{
    private SplinePoint[] points = [];
    private int count;
    private CubicSegment[] segments = [];
    private int segmentCount;
    // Arc-length table: entry k sits at curve parameter k / samplesPerSegment.
    private double[] distances = [];
    private Vector3[] samples = [];
    private Vector3[] spanCentres = [];
    private float[] spanRadii = [];
    private int tableCount;
    private double totalLength;
    private int _samplesPerSegment = 24;
    private Matrix4x4 builtMatrix;
    private bool dirty = true;

    /// <summary>Raised after the curve was rebuilt (points, sampling or transform changed).</summary>
    public event Action? onRebuild;

    /// <summary>Table entries per span: more makes percent more even and Project's first guess closer.</summary>
    public int samplesPerSegment
    {
        get => _samplesPerSegment;
        set { _samplesPerSegment = Math.Clamp(value, 2, 512); dirty = true; }
    }

    public int pointCount => count;

    /// <summary>World length of the whole curve.</summary>
    public double length
    {
        get { EnsureBuilt(); return totalLength; }
    }

    // Points -------------------------------------------------------------------------------

    /// <summary>Replaces every point and rebuilds at once. Before the component is attached, positions are taken as local.</summary>
    public void SetPoints(ReadOnlySpan<SplinePoint> newPoints, SplineSpace space = SplineSpace.World)
    {
        if (points.Length < newPoints.Length) points = new SplinePoint[newPoints.Length];
        count = newPoints.Length;
        for (int i = 0; i < count; i++) points[i] = ToLocal(newPoints[i], space);
        dirty = true;
        if (gameObject != null) Rebuild();
    }

    /// <summary>Sets one point (index == pointCount appends); the next query rebuilds, so batches stay cheap.</summary>
    public void SetPoint(int index, SplinePoint point, SplineSpace space = SplineSpace.World)
    {
        if ((uint)index > (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        if (index == count) Grow();
        points[index] = ToLocal(point, space);
        dirty = true;
    }

    public SplinePoint GetPoint(int index, SplineSpace space = SplineSpace.World)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        var p = points[index];
        if (space == SplineSpace.World && gameObject != null) p.position = transform.TransformPoint(p.position);
        return p;
    }

    public SplinePoint[] GetPoints(SplineSpace space = SplineSpace.World)
    {
        var copy = new SplinePoint[count];
        for (int i = 0; i < count; i++) copy[i] = GetPoint(i, space);
        return copy;
    }

    private void Grow()
    {
        if (count == points.Length) Array.Resize(ref points, Math.Max(4, count * 2));
        count++;
    }

    private SplinePoint ToLocal(SplinePoint p, SplineSpace space)
    {
        if (space == SplineSpace.World && gameObject != null) p.position = transform.InverseTransformPoint(p.position);
        return p;
    }

    // Queries ------------------------------------------------------------------------------

    /// <summary>The place at <paramref name="percent"/> of the length (clamped to 0..1).</summary>
    public SplineSample Evaluate(double percent)
    {
        EnsureBuilt();
        percent = Clamp01(percent);
        return SampleAt(ParameterAt(percent), percent);
    }

    public Vector3 EvaluatePosition(double percent)
    {
        EnsureBuilt();
        if (segmentCount == 0) return SinglePosition();
        Locate(ParameterAt(Clamp01(percent)), out int s, out float u);
        return segments[s].Position(u);
    }

    /// <summary>The percent of the curve point nearest to <paramref name="point"/>, searched within [from, to].</summary>
    public double Project(Vector3 point, double from = 0.0, double to = 1.0)
    {
        EnsureBuilt();
        if (segmentCount == 0) return 0.0;
        from = Clamp01(from);
        to = Clamp01(to);
        if (from > to) (from, to) = (to, from);
        int first = EntryBelow(from * totalLength);
        int last = Math.Max(EntryBelow(to * totalLength) + 1, first + 1);
        int best = NearestSpan(point, first, last, out double t);
        t = Refine(point, t, Math.Max(first, best - 1), Math.Min(last, best + 2));
        return Math.Clamp(PercentAt(t), from, to);
    }

    /// <summary>Length between two percents.</summary>
    public double CalculateLength(double from = 0.0, double to = 1.0)
    {
        EnsureBuilt();
        return Math.Abs(Clamp01(to) - Clamp01(from)) * totalLength;
    }

    /// <summary>The percent reached by moving <paramref name="distance"/> (negative: backwards) from a percent.</summary>
    public double Travel(double fromPercent, double distance)
    {
        EnsureBuilt();
        if (totalLength <= 0.0) return Clamp01(fromPercent);
        return Clamp01(Clamp01(fromPercent) + distance / totalLength);
    }

    // Building -----------------------------------------------------------------------------

    /// <summary>Rebuilds the curve and its table now and tells listeners.</summary>
    public void Rebuild()
    {
        dirty = false;
        builtMatrix = CurrentMatrix();
        BuildSegments();
        BuildTable();
        onRebuild?.Invoke();
    }

    private void EnsureBuilt()
    {
        if (dirty || CurrentMatrix() != builtMatrix) Rebuild();
    }

    private Matrix4x4 CurrentMatrix() => gameObject == null ? Matrix4x4.Identity : transform.localToWorldMatrix;

    private void BuildSegments()
    {
        segmentCount = Math.Max(count - 1, 0);
        if (segments.Length < segmentCount) segments = new CubicSegment[segmentCount];
        for (int i = 0; i < segmentCount; i++)
            segments[i] = CubicSegment.CentripetalCatmullRom(
                WorldPoint(i - 1), WorldPoint(i), WorldPoint(i + 1), WorldPoint(i + 2), points[i].size, points[i + 1].size);
    }

    // Beyond the ends, mirror the neighbour so the curve leaves its end points heading straight.
    private Vector3 WorldPoint(int i)
    {
        if (i < 0) return 2f * WorldPoint(0) - WorldPoint(1);
        if (i >= count) return 2f * WorldPoint(count - 1) - WorldPoint(count - 2);
        return Vector3.Transform(points[i].position, builtMatrix);
    }

    private void BuildTable()
    {
        int n = _samplesPerSegment;
        tableCount = segmentCount * n + 1;
        if (distances.Length < tableCount)
        {
            distances = new double[tableCount];
            samples = new Vector3[tableCount];
        }
        distances[0] = 0.0;
        samples[0] = segmentCount > 0 ? segments[0].Position(0f) : Vector3.Zero;
        for (int s = 0; s < segmentCount; s++)
            for (int j = 1; j <= n; j++)
            {
                int k = s * n + j;
                distances[k] = distances[k - 1] + ArcLength(segments[s], (float)(j - 1) / n, (float)j / n);
                samples[k] = segments[s].Position((float)j / n);
            }
        totalLength = distances[tableCount - 1];
        BuildSpanBounds();
    }

    // A sphere round each span's table entries (and so round its chords), for Project to skip by.
    private void BuildSpanBounds()
    {
        int n = _samplesPerSegment;
        if (spanCentres.Length < segmentCount)
        {
            spanCentres = new Vector3[segmentCount];
            spanRadii = new float[segmentCount];
        }
        for (int s = 0; s < segmentCount; s++)
        {
            Vector3 min = samples[s * n], max = min;
            for (int k = s * n + 1; k <= (s + 1) * n; k++) { min = Vector3.Min(min, samples[k]); max = Vector3.Max(max, samples[k]); }
            var centre = (min + max) * 0.5f;
            float radius = 0f;
            for (int k = s * n; k <= (s + 1) * n; k++) radius = MathF.Max(radius, Vector3.Distance(centre, samples[k]));
            spanCentres[s] = centre;
            spanRadii[s] = radius * 1.0001f + 1e-5f;
        }
    }

    // Three-point Gauss-Legendre over the speed: exact enough for table steps this short.
    private static double ArcLength(in CubicSegment seg, float u0, float u1)
    {
        const float node = 0.7745967f;
        float half = 0.5f * (u1 - u0);
        float mid = u0 + half;
        double sum = 5.0 * seg.Velocity(mid - half * node).Length()
                   + 8.0 * seg.Velocity(mid).Length()
                   + 5.0 * seg.Velocity(mid + half * node).Length();
        return sum / 9.0 * half;
    }

    // Mapping ------------------------------------------------------------------------------

    private double ParameterAt(double percent)
    {
        if (segmentCount == 0) return 0.0;
        double d = percent * totalLength;
        int k = EntryBelow(d);
        double span = distances[k + 1] - distances[k];
        double f = span > 1e-12 ? Math.Clamp((d - distances[k]) / span, 0.0, 1.0) : 0.0;
        return (k + f) / _samplesPerSegment;
    }

    private double PercentAt(double t)
    {
        if (totalLength <= 0.0) return 0.0;
        double x = t * _samplesPerSegment;
        int k = Math.Clamp((int)x, 0, tableCount - 2);
        double d = distances[k] + (x - k) * (distances[k + 1] - distances[k]);
        return Clamp01(d / totalLength);
    }

    // The last table entry at or before distance d, never the final one, so k + 1 exists.
    private int EntryBelow(double d)
    {
        int lo = 0, hi = tableCount - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (distances[mid] <= d) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    private void Locate(double t, out int segment, out float u)
    {
        segment = Math.Clamp((int)t, 0, segmentCount - 1);
        u = (float)Math.Clamp(t - segment, 0.0, 1.0);
    }

    // Sampling -----------------------------------------------------------------------------

    private SplineSample SampleAt(double t, double percent)
    {
        Vector3 position, forward;
        float size;
        if (segmentCount == 0)
        {
            position = SinglePosition();
            forward = gameObject == null ? Vector3.UnitZ : transform.forward;
            size = count > 0 ? points[0].size : 1f;
        }
        else
        {
            Locate(t, out int s, out float u);
            position = segments[s].Position(u);
            forward = segments[s].Velocity(u);
            size = segments[s].Size(u);
            if (forward.LengthSquared() < 1e-12f) forward = ChordAround(t);
        }
        return Frame(position, forward, percent, size);
    }

    private static SplineSample Frame(Vector3 position, Vector3 forward, double percent, float size)
    {
        var rotation = MathUtil.LookRotation(forward, Vector3.UnitY);
        return new SplineSample
        {
            position = position,
            rotation = rotation,
            forward = Vector3.Transform(Vector3.UnitZ, rotation),
            up = Vector3.Transform(Vector3.UnitY, rotation),
            right = Vector3.Transform(Vector3.UnitX, rotation),
            percent = percent,
            size = size,
        };
    }

    // Where the curve stalls (repeated points), take the heading from the table around it.
    private Vector3 ChordAround(double t)
    {
        int k = Math.Clamp((int)(t * _samplesPerSegment), 0, tableCount - 2);
        for (int lo = k, hi = k + 1; lo >= 0 || hi < tableCount; lo--, hi++)
        {
            var chord = samples[Math.Min(hi, tableCount - 1)] - samples[Math.Max(lo, 0)];
            if (chord.LengthSquared() > 1e-12f) return chord;
        }
        return Vector3.UnitZ;
    }

    private Vector3 SinglePosition()
    {
        if (count == 0) return gameObject == null ? Vector3.Zero : transform.position;
        return Vector3.Transform(points[0].position, builtMatrix);
    }

    // Projection ---------------------------------------------------------------------------

    // Nearest table chord between entries first..last; t is the curve parameter of the foot.
    // Spans whose bounding sphere lies farther than the best chord so far are skipped, and the
    // most promising span goes first so most of them are.
    private int NearestSpan(Vector3 point, int first, int last, out double t)
    {
        int n = _samplesPerSegment;
        int s0 = first / n, s1 = Math.Min((last - 1) / n, segmentCount - 1);
        int seed = s0;
        for (int s = s0 + 1; s <= s1; s++)
            if (SpanBound(point, s) < SpanBound(point, seed)) seed = s;
        float best = float.MaxValue;
        int bestK = first;
        t = (double)first / n;
        ScanSpan(point, seed, first, last, ref best, ref bestK, ref t);
        for (int s = s0; s <= s1; s++)
            if (s != seed && SpanBound(point, s) < best) ScanSpan(point, s, first, last, ref best, ref bestK, ref t);
        return bestK;
    }

    // Squared distance below which no chord of span s can lie.
    private float SpanBound(Vector3 point, int s)
    {
        float gap = MathF.Max(Vector3.Distance(point, spanCentres[s]) - spanRadii[s], 0f);
        return gap * gap;
    }

    private void ScanSpan(Vector3 point, int s, int first, int last, ref float best, ref int bestK, ref double t)
    {
        int n = _samplesPerSegment;
        int end = Math.Min(last, (s + 1) * n);
        for (int k = Math.Max(first, s * n); k < end; k++)
        {
            var a = samples[k];
            var ab = samples[k + 1] - a;
            float lenSq = ab.LengthSquared();
            float f = lenSq > 1e-12f ? Math.Clamp(Vector3.Dot(point - a, ab) / lenSq, 0f, 1f) : 0f;
            float d = Vector3.DistanceSquared(point, a + ab * f);
            if (d >= best) continue;
            best = d;
            bestK = k;
            t = (k + f) / (double)n;
        }
    }

    // Newton steps on the squared distance, kept within the entries lo..hi around the chord.
    private double Refine(Vector3 point, double t, int lo, int hi)
    {
        double tMin = (double)lo / _samplesPerSegment, tMax = (double)hi / _samplesPerSegment;
        double start = t;
        for (int i = 0; i < 6; i++)
        {
            Locate(t, out int s, out float u);
            var offset = segments[s].Position(u) - point;
            var velocity = segments[s].Velocity(u);
            double slope = Vector3.Dot(offset, velocity);
            double curvature = Vector3.Dot(velocity, velocity) + Vector3.Dot(offset, segments[s].Acceleration(u));
            if (curvature <= 1e-9) break;
            double next = Math.Clamp(t - slope / curvature, tMin, tMax);
            bool settled = Math.Abs(next - t) < 1e-10;
            t = next;
            if (settled) break;
        }
        return DistanceAt(point, t) <= DistanceAt(point, start) ? t : start;
    }

    private float DistanceAt(Vector3 point, double t)
    {
        Locate(t, out int s, out float u);
        return Vector3.DistanceSquared(point, segments[s].Position(u));
    }

    private static double Clamp01(double v) => v >= 0.0 ? (v <= 1.0 ? v : 1.0) : 0.0;
}
