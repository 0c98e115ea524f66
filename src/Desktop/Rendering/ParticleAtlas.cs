using System.Numerics;
using Raylib_cs;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>The particle sprites on the GPU: painted once at load, with mipmaps so small, far particles do not shimmer.</summary>
internal sealed unsafe class ParticleAtlas
{
    private readonly Vector4[] rects = new Vector4[ParticleAtlasLayout.columns * ParticleAtlasLayout.rows];
    private Texture2D texture;

    public uint id => texture.Id;

    public void Load()
    {
        var pixels = ParticleSpritePainter.Paint();
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = ParticleAtlasLayout.width,
                Height = ParticleAtlasLayout.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        var tex = texture;
        Raylib.GenTextureMipmaps(&tex);
        texture = tex;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        for (int i = 0; i < rects.Length; i++) rects[i] = ParticleAtlasLayout.Rect(i);
    }

    public void Unload()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
    }

    /// <summary>The UV rectangle of a sprite name (see <see cref="ParticleAtlasLayout.Rect"/>).</summary>
    public Vector4 Rect(string? sprite) => rects[ParticleAtlasLayout.Cell(sprite)];
}
