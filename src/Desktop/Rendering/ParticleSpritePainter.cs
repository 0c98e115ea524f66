namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Paints the particle atlas into RGBA bytes, premultiplied by coverage so filtering and
/// mipmaps never drag a dark fringe in from the clear texels.
/// </summary>
public static class ParticleSpritePainter
{
    // Texels per side sampled inside each texel, for clean edges on the small shapes.
    private const int subsamples = 3;

    public static byte[] Paint()
    {
        var rgba = new byte[ParticleAtlasLayout.width * ParticleAtlasLayout.height * 4];
        for (int cell = 0; cell < ParticleAtlasLayout.spriteCount; cell++) PaintCell(rgba, cell);
        return rgba;
    }

    private static void PaintCell(byte[] rgba, int cell)
    {
        const int size = ParticleAtlasLayout.cellPixels;
        int left = cell % ParticleAtlasLayout.columns * size, top = cell / ParticleAtlasLayout.columns * size;
        for (int row = 0; row < size; row++)
            for (int col = 0; col < size; col++)
            {
                Texel(cell, col, row, out float coverage, out float light);
                int i = ((top + row) * ParticleAtlasLayout.width + left + col) * 4;
                byte grey = Byte(light), alpha = Byte(coverage);
                rgba[i] = rgba[i + 1] = rgba[i + 2] = grey;
                rgba[i + 3] = alpha;
            }
    }

    // Averages coverage and premultiplied shade over the texel's area.
    private static void Texel(int cell, int col, int row, out float coverage, out float light)
    {
        const float size = ParticleAtlasLayout.cellPixels;
        coverage = 0f;
        light = 0f;
        for (int sy = 0; sy < subsamples; sy++)
            for (int sx = 0; sx < subsamples; sx++)
            {
                float x = (col + (sx + 0.5f) / subsamples) / size * 2f - 1f;
                float y = 1f - (row + (sy + 0.5f) / subsamples) / size * 2f;
                ParticleSpriteShapes.Sample(cell, x, y, out float c, out float shade);
                coverage += c;
                light += c * shade;
            }
        coverage /= subsamples * subsamples;
        light /= subsamples * subsamples;
    }

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
