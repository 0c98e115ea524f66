/*
 * Checks that SubmeshCompactor renumbers the vertices a submesh uses into 0..count-1, with Source
 * undoing Local, and that it refuses a submesh whose indices fall outside the vertex count.
 */
using BrawlerRun.Desktop.Rendering;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

public sealed class SubmeshCompactorTests
{
    [Fact]
    public void Each_submesh_keeps_only_its_vertices_and_its_triangles_still_name_the_same_points()
    {
        // Two quads sharing the edge 1-2 (vertices 0..5), one per submesh, plus a vertex nobody uses.
        int[][] submeshes = [[0, 1, 2, 0, 2, 3], [1, 4, 5, 1, 5, 2]];
        // One compactor handles both submeshes, so anything left from the first would spoil the
        // second's count or mapping.
        var compactor = new SubmeshCompactor();
        foreach (var triangles in submeshes)
        {
            Assert.True(compactor.Compact(triangles, triangles.Length, 7));
            Assert.Equal(4, compactor.count);
            foreach (int v in triangles)
            {
                int local = compactor.Local(v);
                Assert.InRange(local, 0, compactor.count - 1);
                Assert.Equal(v, compactor.Source(local));
            }
        }
    }

    [Theory]
    [InlineData(new[] { 0, 1, 9 })]
    [InlineData(new[] { 0, -1, 2 })]
    public void An_index_outside_the_vertices_rejects_the_submesh(int[] triangles)
    {
        // With 4 vertices the valid indices are 0..3, so 9 and -1 each fail, and count must be 0
        // afterwards.
        var compactor = new SubmeshCompactor();
        Assert.False(compactor.Compact(triangles, triangles.Length, 4));
        Assert.Equal(0, compactor.count);
    }
}
