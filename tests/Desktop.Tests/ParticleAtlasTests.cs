/*
 * Checks the texture that holds the particle sprites: the cell each name gets, the rectangle of
 * that cell and the painted texels. The atlas is painted once into a static byte array, four bytes
 * a texel with alpha last, and the tests only read it. Cells are numbered row by row, so the
 * remainder by the column count gives a cell's column and the quotient its row. Alpha uses this to
 * find one texel, and Coverage averages Alpha over part of a cell.
 */
using System.Numerics;
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

public sealed class ParticleAtlasTests
{
    /// <summary>
    /// The loops below check just the sprites listed here, so a new sprite needs an entry.
    /// </summary>
    private static readonly string[] names =
    [
        ParticleSprites.circle, ParticleSprites.spark, ParticleSprites.star, ParticleSprites.square,
        ParticleSprites.smoke, ParticleSprites.flame, ParticleSprites.confetti,
    ];

    private static readonly byte[] atlas = ParticleSpritePainter.Paint();

    [Fact]
    public void Every_sprite_has_its_own_cell_and_unknown_names_draw_the_circle()
    {
        var cells = new HashSet<int>();
        // Add returns false for a cell already taken, so two sprites sharing one fail with the
        // second one's name.
        foreach (var name in names) Assert.True(cells.Add(ParticleAtlasLayout.Cell(name)), name);
        Assert.All(cells, c => Assert.InRange(c, 0, ParticleAtlasLayout.spriteCount - 1));
        Assert.Equal(ParticleAtlasLayout.Cell(ParticleSprites.circle), ParticleAtlasLayout.Cell("no such sprite"));
        Assert.Equal(ParticleAtlasLayout.Cell(ParticleSprites.circle), ParticleAtlasLayout.Cell(null));
    }

    [Fact]
    public void A_cells_rectangle_covers_exactly_its_texels()
    {
        foreach (var name in names)
        {
            int cell = ParticleAtlasLayout.Cell(name);
            var r = ParticleAtlasLayout.Rect(cell);
            // The rectangle is in fractions of the texture, X and Y for the top left and Z and W
            // for the bottom right, so multiplying by the texture's size gives texels. With 4
            // columns, say, cell 5 would start one cell in from the left and one down.
            Assert.Equal(cell % ParticleAtlasLayout.columns * ParticleAtlasLayout.cellPixels, r.X * ParticleAtlasLayout.width, 0.01f);
            Assert.Equal(cell / ParticleAtlasLayout.columns * ParticleAtlasLayout.cellPixels, r.Y * ParticleAtlasLayout.height, 0.01f);
            Assert.Equal(ParticleAtlasLayout.cellPixels, (r.Z - r.X) * ParticleAtlasLayout.width, 0.01f);
            Assert.Equal(ParticleAtlasLayout.cellPixels, (r.W - r.Y) * ParticleAtlasLayout.height, 0.01f);
        }
    }

    [Fact]
    public void Each_sprite_shows_in_the_middle_of_its_cell_and_leaves_the_border_clear_so_filtering_does_not_bleed()
    {
        foreach (var name in names)
        {
            int cell = ParticleAtlasLayout.Cell(name);
            Assert.True(Coverage(cell, 0.3f, 0.7f, 0.3f, 0.7f) > 0.2f, $"{name} is faint in the middle");
            // Walks all four edges of the cell at once, and a single texel that is not fully clear
            // fails.
            for (int i = 0; i < ParticleAtlasLayout.cellPixels; i++)
            {
                int last = ParticleAtlasLayout.cellPixels - 1;
                Assert.Equal(0, Alpha(cell, i, 0));
                Assert.Equal(0, Alpha(cell, i, last));
                Assert.Equal(0, Alpha(cell, 0, i));
                Assert.Equal(0, Alpha(cell, last, i));
            }
        }
    }

    [Fact]
    public void Texels_are_premultiplied()
    {
        // Premultiplied colour can't exceed its alpha: white at half strength is 128, 128, 128,
        // 128, not 255, 255, 255, 128.
        for (int i = 0; i < atlas.Length; i += 4)
            Assert.True(atlas[i] <= atlas[i + 3] && atlas[i + 1] <= atlas[i + 3] && atlas[i + 2] <= atlas[i + 3], $"texel {i / 4}");
    }

    // A streak's quad puts the sprite's top at the particle's head, and a billboard's top faces up.
    [Fact]
    public void The_spark_is_brightest_at_the_top_and_the_flame_is_fullest_at_the_bottom()
    {
        // Row 0 is the top of a cell, so the fractions 0 to 0.5 are its upper half.
        int spark = ParticleAtlasLayout.Cell(ParticleSprites.spark), flame = ParticleAtlasLayout.Cell(ParticleSprites.flame);
        Assert.True(Coverage(spark, 0f, 1f, 0f, 0.5f) > 1.5f * Coverage(spark, 0f, 1f, 0.5f, 1f));
        Assert.True(Coverage(flame, 0f, 1f, 0.5f, 1f) > 1.5f * Coverage(flame, 0f, 1f, 0f, 0.5f));
    }

    private static int Alpha(int cell, int col, int row)
    {
        int x = cell % ParticleAtlasLayout.columns * ParticleAtlasLayout.cellPixels + col;
        int y = cell / ParticleAtlasLayout.columns * ParticleAtlasLayout.cellPixels + row;
        return atlas[(y * ParticleAtlasLayout.width + x) * 4 + 3];
    }

    // Mean coverage over a part of a cell given in fractions of its width (left to right) and height (top to bottom).
    private static float Coverage(int cell, float x0, float x1, float y0, float y1)
    {
        // Bounds are cut down to whole texels and the end is left out, so neighbouring parts share
        // none. A part must hold at least one texel, or the mean is 0 / 0, which is NaN.
        const int size = ParticleAtlasLayout.cellPixels;
        float sum = 0f;
        int n = 0;
        for (int row = (int)(y0 * size); row < (int)(y1 * size); row++)
            for (int col = (int)(x0 * size); col < (int)(x1 * size); col++, n++)
                sum += Alpha(cell, col, row) / 255f;
        return sum / n;
    }
}
