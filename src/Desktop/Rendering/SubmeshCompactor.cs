namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Picks out the vertices one submesh uses, in first-use order, so the submesh can go up as
/// a mesh of its own with small indices. The buffers are reused from one submesh to the next.
/// </summary>
public sealed class SubmeshCompactor
{
    private int[] remap = [];
    private int[] used = [];

    /// <summary>How many distinct vertices the last <see cref="Compact"/> found.</summary>
    public int count { get; private set; }

    /// <summary>Returns false (and finds nothing) when an index is outside the vertex array.</summary>
    public bool Compact(int[] triangles, int indexCount, int vertexTotal)
    {
        count = 0;
        if (remap.Length < vertexTotal) remap = new int[vertexTotal];
        if (used.Length < vertexTotal) used = new int[vertexTotal];
        Array.Fill(remap, -1, 0, vertexTotal);
        int n = 0;
        for (int i = 0; i < indexCount; i++)
        {
            int v = triangles[i];
            if ((uint)v >= (uint)vertexTotal) return false;
            if (remap[v] >= 0) continue;
            remap[v] = n;
            used[n++] = v;
        }
        count = n;
        return true;
    }

    /// <summary>The original vertex behind compacted vertex <paramref name="local"/>.</summary>
    public int Source(int local) => used[local];

    /// <summary>The compacted index of original vertex <paramref name="vertex"/>.</summary>
    public int Local(int vertex) => remap[vertex];
}
