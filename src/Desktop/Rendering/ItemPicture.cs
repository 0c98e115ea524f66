using Raylib_cs;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// One item's two textures: its picture in colour (premultiplied, on a clear background) and
/// its shape as white coverage, which a tint turns into the locked silhouette or a drop shadow.
/// </summary>
internal sealed class ItemPicture(RenderTexture2D colour, RenderTexture2D mask)
{
    public RenderTexture2D colour = colour;
    public RenderTexture2D mask = mask;

    public void Unload()
    {
        Raylib.UnloadRenderTexture(colour);
        Raylib.UnloadRenderTexture(mask);
    }
}
