using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Where each particle sprite sits in the atlas: square cells in a 4 by 2 grid, row 0 at the
/// top. A cell's shape stays clear of its border, so filtering never bleeds a neighbour in.
/// </summary>
public static class ParticleAtlasLayout
{
    public const int cellPixels = 128;
    public const int columns = 4;
    public const int rows = 2;
    public const int width = cellPixels * columns;
    public const int height = cellPixels * rows;
    public const int spriteCount = 8;

    /// <summary>The cell of a sprite name; unknown names draw the soft circle.</summary>
    public static int Cell(string? sprite) => sprite switch
    {
        ParticleSprites.spark => 1,
        ParticleSprites.star => 2,
        ParticleSprites.square => 3,
        ParticleSprites.smoke => 4,
        ParticleSprites.flame => 5,
        ParticleSprites.confetti => 6,
        ParticleSprites.shadow => 7,
        _ => 0,
    };

    /// <summary>A cell's texture coordinates: (u0, v0) top-left, (u1, v1) bottom-right.</summary>
    public static Vector4 Rect(int cell)
    {
        float u0 = cell % columns / (float)columns, v0 = cell / columns / (float)rows;
        return new Vector4(u0, v0, u0 + 1f / columns, v0 + 1f / rows);
    }
}
