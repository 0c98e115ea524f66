using System.Numerics;
using Xunit;

namespace BrawlerRun.Engine.Tests;

/// <summary>The trigger narrow phase on hand-made pairs whose answer is known, near the touching point on either side.</summary>
public sealed class ShapeOverlapTests
{
    private static readonly Vector3 Half = new(0.5f);

    private static WorldShape Cube(Vector3 at, Quaternion turn) => WorldShape.Box(at, turn, Half);

    private static WorldShape CapsuleX(Vector3 at, float radius) =>
        WorldShape.Capsule(at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f), radius, 2f);

    public static TheoryData<string, float, bool> Cases => new()
    {
        // Two cubes on edge, crossing at right angles: only the cross of their edges separates them.
        { "crossed edges", 0.05f, false },
        { "crossed edges", -0.05f, true },
        { "turned faces", 0.02f, false },
        { "turned faces", -0.02f, true },
        // A capsule parallel to a box edge, a·√2 from it, radius 0.5.
        { "capsule by edge", 0.4f, false },
        { "capsule by edge", 0.3f, true },
        // A long capsule passing 0.3 above a box corner; only one point of it comes that near.
        { "capsule over corner", 0.25f, false },
        { "capsule over corner", 0.35f, true },
        { "crossed capsules", 0.95f, false },
        { "crossed capsules", 1.05f, true },
        // A unit sphere out along a cube's diagonal, this far from the corner.
        { "sphere by corner", 1.05f, false },
        { "sphere by corner", 0.95f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Overlap_matches_the_geometry(string pair, float parameter, bool overlaps)
    {
        var d = MathF.Sqrt(0.5f); // half a cube's face diagonal
        WorldShape a, b;
        switch (pair)
        {
            case "crossed edges":
                a = Cube(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f));
                b = Cube(new Vector3(0f, 2f * d + parameter, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
                break;
            case "turned faces":
                a = Cube(Vector3.Zero, Quaternion.Identity);
                b = Cube(new Vector3(0.5f + d + parameter, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f));
                break;
            case "capsule by edge":
                a = WorldShape.Box(Vector3.Zero, Quaternion.Identity, Vector3.One);
                b = CapsuleX(new Vector3(0f, 1f + parameter, 1f + parameter), 0.5f);
                break;
            case "capsule over corner":
                // Runs along (1, 0, -1) through (1, 1.3, 1), from 1 before that point to 5 after it.
                a = WorldShape.Box(Vector3.Zero, Quaternion.Identity, Vector3.One);
                b = WorldShape.Capsule(new Vector3(1f, 1.3f, 1f) + Vector3.Normalize(new Vector3(1f, 0f, -1f)) * 2f,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
                    parameter, 3f);
                break;
            case "crossed capsules":
                a = CapsuleX(Vector3.Zero, 0.5f);
                b = WorldShape.Capsule(new Vector3(0f, 1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), parameter - 0.5f, 2f);
                break;
            default:
                a = Cube(Vector3.Zero, Quaternion.Identity);
                b = WorldShape.Sphere(Vector3.Normalize(Vector3.One) * (MathF.Sqrt(0.75f) + parameter), 1f);
                break;
        }

        // Turned off the world axes as a whole, so the bounding boxes cannot give the answer away.
        var turn = Quaternion.CreateFromYawPitchRoll(0.4f, 0.7f, 0.3f);
        a = Turned(a, turn);
        b = Turned(b, turn);

        Assert.Equal(overlaps, ShapeOverlap.Overlaps(a, b));
        Assert.Equal(overlaps, ShapeOverlap.Overlaps(b, a));
    }

    private static WorldShape Turned(in WorldShape s, Quaternion turn)
    {
        var at = Vector3.Transform(s.center, turn);
        return s.kind switch
        {
            ShapeKind.Box => WorldShape.Box(at, turn * s.rotation, s.halfExtents),
            ShapeKind.Sphere => WorldShape.Sphere(at, s.radius),
            _ => WorldShape.Capsule(at, turn * s.rotation, s.radius, s.halfHeight),
        };
    }
}
