using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Sweeps each channel's cross-section along a spline into a mesh for the MeshRenderer on the
/// same object (added if missing). Submesh 0 is the running surface, submesh 1 the rims, side
/// walls, underside and end caps. v runs with distance along the spline, so stripes and
/// checkers line up across meshes clipped from one spline. Rebuilds when the spline does;
/// call <see cref="Rebuild"/> after changing channels or the clip range.
/// </summary>
public sealed class SplineMesh : Component
{
    private const int surface = 0, edges = 1;

    private SplineComputer? _spline;
    private readonly Action rebuildHandler;
    private readonly MeshBuilder builder = new(2);
    private readonly Vector2[] profile = new Vector2[8];

    // Outward normal of each profile edge; fixed, so an edge squeezed to nothing still has one.
    private static readonly Vector2[] edgeNormals =
        [Vector2.UnitY, Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY, Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX];
    private bool rebuilding;

    public readonly List<SplineMeshChannel> channels = new();

    /// <summary>The percent range of the spline to build.</summary>
    public double clipFrom, clipTo = 1.0;

    /// <summary>
    /// Stretches, in spline percent, where every channel leaves its left or right rim out: an
    /// opening in the edge that outlasts the channels being cut up again.
    /// </summary>
    public readonly List<(double from, double to)> leftOpenings = new(), rightOpenings = new();

    /// <summary>x: texture repeats across the surface; y: repeats per world unit along it.</summary>
    public Vector2 uvScale = Vector2.One;

    public Mesh mesh { get; } = new("spline mesh") { submeshes = [[], []] };

    public SplineMesh() { rebuildHandler = Rebuild; }

    /// <summary>The spline to follow; by default the one on this object.</summary>
    public SplineComputer? spline
    {
        get => _spline;
        set
        {
            if (Listen(value)) Rebuild();
        }
    }

    public SplineMeshChannel GetChannel(int index) => channels[index];

    public SplineMeshChannel AddChannel(SplineMeshChannel channel)
    {
        channels.Add(channel);
        return channel;
    }

    /// <summary>Builds the mesh again from the spline, the channels and the clip range.</summary>
    public void Rebuild()
    {
        if (rebuilding || gameObject == null || isDestroyPending) return;
        rebuilding = true;
        try
        {
            if (_spline == null) Listen(GetComponent<SplineComputer>());
            builder.Clear();
            if (_spline != null && _spline.pointCount >= 2)
                foreach (var channel in channels) Sweep(_spline, channel);
            builder.WriteTo(mesh);
            var renderer = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
        }
        finally { rebuilding = false; }
    }

    internal override void InternalAwake()
    {
        base.InternalAwake();
        Rebuild();
    }

    internal override void InternalDestroyed()
    {
        if (_spline != null) _spline.onRebuild -= rebuildHandler;
    }

    private bool Listen(SplineComputer? next)
    {
        if (_spline == next) return false;
        if (_spline != null) _spline.onRebuild -= rebuildHandler;
        _spline = next;
        if (_spline != null) _spline.onRebuild += rebuildHandler;
        return true;
    }

    // Sweeping -----------------------------------------------------------------------------

    private void Sweep(SplineComputer spline, SplineMeshChannel channel)
    {
        double from = Math.Clamp(Math.Max(Math.Min(clipFrom, clipTo), channel.clipFrom), 0.0, 1.0);
        double to = Math.Clamp(Math.Min(Math.Max(clipFrom, clipTo), channel.clipTo), 0.0, 1.0);
        if (to <= from) return;
        bool left = channel.leftRim, right = channel.rightRim;
        try
        {
            // Cut at every opening's ends, so each stretch has its rims on or off throughout.
            for (double a = from, b; a < to; a = b)
            {
                b = Math.Min(NextCut(leftOpenings, a, to), NextCut(rightOpenings, a, to));
                double mid = (a + b) * 0.5;
                channel.leftRim = left && !Inside(leftOpenings, mid);
                channel.rightRim = right && !Inside(rightOpenings, mid);
                Sweep(spline, channel, a, b);
            }
        }
        finally { (channel.leftRim, channel.rightRim) = (left, right); }
    }

    private static double NextCut(List<(double from, double to)> openings, double after, double limit)
    {
        foreach (var (a, b) in openings)
        {
            if (a > after && a < limit) limit = a;
            if (b > after && b < limit) limit = b;
        }
        return limit;
    }

    private static bool Inside(List<(double from, double to)> openings, double percent)
    {
        foreach (var (a, b) in openings)
            if (percent > a && percent < b) return true;
        return false;
    }

    private void Sweep(SplineComputer spline, SplineMeshChannel channel, double from, double to)
    {
        double total = spline.length;
        int segments = channel.SegmentsFor((to - from) * total);
        int edgeCount = 0, previous = -1;
        SplineSample sample = default;
        for (int i = 0; i <= segments; i++)
        {
            double percent = from + (to - from) * i / segments;
            sample = spline.Evaluate(percent);
            edgeCount = Profile(channel, channel.ScaleAt(sample.size));
            int ring = Ring(sample, edgeCount, (float)(percent * total) * uvScale.Y);
            if (i == 0 && channel.shape == SplineMeshShape.Road) Cap(sample, start: true);
            if (previous >= 0) Join(previous, ring, edgeCount);
            previous = ring;
        }
        if (channel.shape == SplineMeshShape.Road) Cap(sample, start: false);
    }

    /// <summary>
    /// Fills <see cref="profile"/> with the cross-section in (right, up) units and returns its
    /// edge count. Edge e runs from point e to the next, going round so that its outside is on
    /// its right; edge 0 is the running surface.
    /// </summary>
    private int Profile(SplineMeshChannel channel, Vector3 scale)
    {
        float h = scale.X * 0.5f, y = channel.lift;
        if (channel.shape == SplineMeshShape.Flat)
        {
            profile[0] = new Vector2(h, y);
            profile[1] = new Vector2(-h, y);
            return 1;
        }
        float r = Math.Clamp(channel.rimWidth, 0f, h * 0.5f);
        float rise = channel.rimHeight * scale.Y, drop = channel.depth * scale.Y;
        // A side without a rim squeezes its rim edges to nothing; Join leaves them out.
        float rl = channel.leftRim ? r : 0f, riseL = channel.leftRim ? rise : 0f;
        float rr = channel.rightRim ? r : 0f, riseR = channel.rightRim ? rise : 0f;
        profile[0] = new Vector2(h - rr, y);
        profile[1] = new Vector2(-h + rl, y);
        profile[2] = new Vector2(-h + rl, y + riseL);
        profile[3] = new Vector2(-h, y + riseL);
        profile[4] = new Vector2(-h, y - drop);
        profile[5] = new Vector2(h, y - drop);
        profile[6] = new Vector2(h, y + riseR);
        profile[7] = new Vector2(h - rr, y + riseR);
        return 8;
    }

    // A closed profile wraps round; the lone surface edge of a flat one just ends.
    private static int EdgeEnd(int e, int edgeCount) => edgeCount == 1 ? 1 : (e + 1) % edgeCount;

    // Two vertices per edge, so each face keeps its own normal and corners stay sharp.
    private int Ring(in SplineSample sample, int edgeCount, float v)
    {
        int first = builder.vertexCount;
        float around = 0f;
        for (int e = 0; e < edgeCount; e++)
        {
            var a = profile[e];
            var b = profile[EdgeEnd(e, edgeCount)];
            var normal = edgeNormals[e];
            float uA, uB;
            if (e == 0) { uA = uvScale.X; uB = 0f; }
            else { uA = around; around += Vector2.Distance(a, b); uB = around; }
            Vertex(sample, a, normal, new Vector2(uA, v));
            Vertex(sample, b, normal, new Vector2(uB, v));
        }
        return first;
    }

    // Each edge's quad between two rings, clockwise seen from its outside. Edges a channel
    // squeezed to nothing (no rim) are left out.
    private void Join(int back, int front, int edgeCount)
    {
        for (int e = 0; e < edgeCount; e++)
        {
            if (Vector2.DistanceSquared(profile[e], profile[EdgeEnd(e, edgeCount)]) < 1e-12f) continue;
            int a = back + 2 * e, d = front + 2 * e;
            builder.Quad(e == 0 ? surface : edges, a, a + 1, d + 1, d);
        }
    }

    // The slab's cut face: the body below the surface and the two rims above it.
    private void Cap(in SplineSample sample, bool start)
    {
        var p = profile;
        Rect(sample, p[4], p[0] with { X = p[5].X }, start);
        Rect(sample, p[4] with { Y = p[1].Y }, p[2], start);
        Rect(sample, p[0], p[6], start);
    }

    private void Rect(in SplineSample sample, Vector2 min, Vector2 max, bool start)
    {
        if ((max.X - min.X) * (max.Y - min.Y) < 1e-12f) return;
        var normal = start ? -sample.forward : sample.forward;
        int a = CapVertex(sample, min, normal);
        int b = CapVertex(sample, new Vector2(max.X, min.Y), normal);
        int c = CapVertex(sample, max, normal);
        int d = CapVertex(sample, new Vector2(min.X, max.Y), normal);
        // a-b-c-d (right, then up) is front-facing towards forward; the start cap faces back.
        if (start) builder.Quad(edges, a, d, c, b);
        else builder.Quad(edges, a, b, c, d);
    }

    private int CapVertex(in SplineSample sample, Vector2 at, Vector3 worldNormal) =>
        builder.Vertex(LocalPoint(sample, at), transform.InverseTransformDirection(worldNormal), at * uvScale);

    private void Vertex(in SplineSample sample, Vector2 at, Vector2 normal, Vector2 uv)
    {
        var worldNormal = sample.right * normal.X + sample.up * normal.Y;
        builder.Vertex(LocalPoint(sample, at), transform.InverseTransformDirection(worldNormal), uv);
    }

    private Vector3 LocalPoint(in SplineSample sample, Vector2 at) =>
        transform.InverseTransformPoint(sample.position + sample.right * at.X + sample.up * at.Y);
}
