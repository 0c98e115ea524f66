using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The order to draw one system's particles in: back to front for blended ones, as they are
/// for additive ones (they mostly add light, so their order hardly shows). The buffers grow and are kept.
/// </summary>
public sealed class ParticleDepthOrder
{
    private float[] keys = new float[256];
    private int[] indices = new int[256];

    public int count { get; private set; }

    public int this[int i] => indices[i];

    public void Build(ReadOnlySpan<Particle> particles, Vector3 cameraPosition, Vector3 forward, bool sort)
    {
        count = particles.Length;
        if (indices.Length < count) Grow(count);
        for (int i = 0; i < count; i++)
        {
            indices[i] = i;
            // Negated, so an ascending sort puts the farthest first.
            keys[i] = -Vector3.Dot(particles[i].position - cameraPosition, forward);
        }
        if (sort && count > 1) Array.Sort(keys, indices, 0, count);
    }

    private void Grow(int needed)
    {
        int size = Math.Max(needed, indices.Length * 2);
        keys = new float[size];
        indices = new int[size];
    }
}
