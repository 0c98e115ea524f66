using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A strip of steel spikes on the road, <c>count</c> across at <c>spacing</c>, in two staggered
/// rows on a bolted iron plate with yellow and black warning edges. The plate and the spikes are
/// one baked mesh each, shared by every strip of the same size.
/// </summary>
public static class SpikesTemplate
{
    public const int defaultCount = 3;
    public const float defaultSpacing = 0.5f;
    private const float depth = 0.62f;

    private static readonly Color iron = new(0.3f, 0.32f, 0.37f);
    private static readonly Color bolt = new(0.62f, 0.65f, 0.7f);
    private static readonly Color warningYellow = new(1f, 0.8f, 0.12f);
    private static readonly Color warningBlack = new(0.12f, 0.12f, 0.14f);
    private static readonly Color steelPaint = new(0.78f, 0.8f, 0.86f);
    private static readonly Color collarRed = new(0.92f, 0.12f, 0.14f);

    private static readonly Material plate = new("spike plate", Color.white) { glossiness = 0.45f };
    private static readonly Material steel = new("spike steel", Color.white) { glossiness = 0.9f };

    private static readonly Dictionary<(int, float), (Mesh plate, Mesh spikes)> meshes = new();

    public static void Build(GameObject go, PlacementTemplate p)
    {
        int count = Math.Max(1, p.count ?? defaultCount);
        float spacing = p.spacing ?? defaultSpacing;
        float width = count * spacing;
        var (plateMesh, spikeMesh) = Meshes(count, spacing);
        HazardLook.Identify(go, MechanicType.spike);
        HazardLook.Piece(go.transform, plateMesh, plate, Vector3.Zero);
        HazardLook.Piece(go.transform, spikeMesh, steel, Vector3.Zero);
        HazardLook.Hurts(go, new Vector3(0f, 0.3f, 0f), new Vector3(width, 0.6f, depth));
        ContactShadows.CastWide(go, width + 0.3f, 1.1f);
    }

    private static (Mesh, Mesh) Meshes(int count, float spacing)
    {
        if (!meshes.TryGetValue((count, spacing), out var found))
        {
            found = (Plate(count * spacing), Spikes(count, spacing));
            meshes[(count, spacing)] = found;
        }
        return found;
    }

    /// <summary>The plate, its warning edges front and back (black bars slanting across yellow) and a bolt in each corner.</summary>
    private static Mesh Plate(float width)
    {
        var m = new PropMesh("spike plate");
        m.Add(MeshFactory.RoundedBox(new Vector3(width, 0.1f, depth), 0.04f), iron, new Vector3(0f, 0.05f, 0f));
        const float edge = 0.1f, bar = 0.05f, every = 0.14f;
        var strip = MeshFactory.Box(new Vector3(width - 0.04f, 0.02f, edge));
        var slant = MeshFactory.Box(new Vector3(bar, 0.024f, edge / MathF.Cos(0.6f)));
        int bars = Math.Max(1, (int)((width - 0.1f) / every));
        foreach (float z in (ReadOnlySpan<float>)[-depth * 0.5f + edge * 0.5f + 0.02f, depth * 0.5f - edge * 0.5f - 0.02f])
        {
            m.Add(strip, warningYellow, new Vector3(0f, 0.105f, z));
            for (int i = 0; i < bars; i++)
                m.Add(slant, warningBlack, new Vector3((i - (bars - 1) * 0.5f) * every, 0.107f, z), rotation: Parts.Euler(0f, 34f, 0f));
        }
        var head = MeshFactory.Cylinder(0.035f, 0.03f, 8);
        foreach (float x in (ReadOnlySpan<float>)[-width * 0.5f + 0.07f, width * 0.5f - 0.07f])
            foreach (float z in (ReadOnlySpan<float>)[-0.12f, 0.12f])
                m.Add(head, bolt, new Vector3(x, 0.11f, z));
        return m.ToMesh();
    }

    /// <summary>A front row of <paramref name="count"/> spikes and a back row in their gaps, each on a red collar.</summary>
    private static Mesh Spikes(int count, float spacing)
    {
        var m = new PropMesh("spikes");
        var cone = MeshFactory.Cone(0.14f, 0.6f, 12);
        var collar = MeshFactory.Cylinder(0.15f, 0.06f, 12);
        for (int i = 0; i < count; i++)
        {
            float x = (i - (count - 1) * 0.5f) * spacing;
            Spike(m, cone, collar, new Vector3(x, 0f, -0.05f));
            if (i < count - 1) Spike(m, cone, collar, new Vector3(x + spacing * 0.5f, 0f, 0.08f));
        }
        return m.ToMesh();
    }

    private static void Spike(PropMesh m, Mesh cone, Mesh collar, Vector3 at)
    {
        m.Add(collar, collarRed, at + new Vector3(0f, 0.13f, 0f));
        m.Add(cone, steelPaint, at + new Vector3(0f, 0.45f, 0f));
    }
}
