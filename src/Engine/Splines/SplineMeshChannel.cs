using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>One cross-section swept along a <see cref="SplineMesh"/>. Call the mesh's Rebuild after changing it.</summary>
public sealed class SplineMeshChannel
{
    public string name = "";

    /// <summary>The part of the mesh's range this channel covers, in spline percent; an empty range builds nothing.</summary>
    public double clipFrom, clipTo = 1.0;

    /// <summary>Whether the rim rises on each side; a side without one leaves the surface open to the edge.</summary>
    public bool leftRim = true, rightRim = true;

    /// <summary>x: full width across, rims included; y: scales rim height and depth. Points of size s scale it by s.</summary>
    public Vector3 minScale = Vector3.One;

    /// <summary>The most a point's size may grow the cross-section to.</summary>
    public Vector3 maxScale = new(float.PositiveInfinity);

    /// <summary>Segments along the clipped range; 0 picks them from <see cref="segmentLength"/>.</summary>
    public int count;

    public float segmentLength = 1f;

    public SplineMeshShape shape = SplineMeshShape.Road;

    public float rimWidth = 0.25f;

    /// <summary>How far the rims rise above the surface.</summary>
    public float rimHeight = 0.12f;

    /// <summary>How far the side walls reach below the surface.</summary>
    public float depth = 0.6f;

    /// <summary>Raises the whole cross-section off the spline, so a surface laid over another does not flicker with it.</summary>
    public float lift;

    /// <summary>The cross-section scale where the track's size is <paramref name="size"/>.</summary>
    public Vector3 ScaleAt(float size) => Vector3.Min(minScale * size, maxScale);

    /// <summary>The same cross-section, ready to be clipped on its own.</summary>
    public SplineMeshChannel Copy(string newName) => new()
    {
        name = newName, minScale = minScale, maxScale = maxScale, count = count, segmentLength = segmentLength, shape = shape,
        rimWidth = rimWidth, rimHeight = rimHeight, depth = depth, lift = lift, clipFrom = clipFrom, clipTo = clipTo, leftRim = leftRim, rightRim = rightRim,
    };

    /// <summary>Segments to cut a stretch of <paramref name="length"/> into.</summary>
    public int SegmentsFor(double length)
    {
        if (count > 0) return count;
        return Math.Max(1, (int)Math.Ceiling(length / Math.Max(segmentLength, 0.01f)));
    }
}
