using Raylib_cs;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// One item's two textures: its picture in colour (premultiplied, on a clear background) and
/// its shape as white coverage, which a tint turns into the locked silhouette or a drop shadow.
/// </summary>
internal sealed class ItemPicture(RenderTexture2D colour)
{
    public RenderTexture2D colour = colour;

    /// <summary>Made when first wanted (a locked tile, a shadow): none until then.</summary>
    public RenderTexture2D mask;

    public void Unload()
    {
        Raylib.UnloadRenderTexture(colour);
        if (mask.Id != 0) Raylib.UnloadRenderTexture(mask);
    }
}
