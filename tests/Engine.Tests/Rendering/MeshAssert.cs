using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

internal static class MeshAssert
{
    /// <summary>
    /// Arrays line up, normals are unit length, and the engine's own normal recalculation (which
    /// reads the winding) agrees with the authored normals at every vertex a triangle uses.
    /// </summary>
    public static void WindingMatchesNormals(Mesh mesh)
    {
        Assert.Equal(mesh.vertices.Length, mesh.normals.Length);
        Assert.Equal(mesh.vertices.Length, mesh.uv.Length);
        foreach (var n in mesh.normals) Assert.Equal(1f, n.Length(), 3);
        var probe = new Mesh { vertices = mesh.vertices, submeshes = mesh.submeshes };
        probe.RecalculateNormals();
        foreach (int i in Used(mesh))
            Assert.True(Vector3.Dot(probe.normals[i], mesh.normals[i]) > 0.3f,
                $"{mesh.name} vertex {i} at {mesh.vertices[i]}: wound towards {probe.normals[i]}, normal {mesh.normals[i]}");
    }

    public static HashSet<int> Used(Mesh mesh)
    {
        var used = new HashSet<int>();
        foreach (var sub in mesh.submeshes)
        {
            Assert.Equal(0, sub.Length % 3);
            foreach (int i in sub)
            {
                Assert.InRange(i, 0, mesh.vertices.Length - 1);
                used.Add(i);
            }
        }
        return used;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
