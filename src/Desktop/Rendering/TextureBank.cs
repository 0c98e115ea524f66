using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Procedural surface textures by material texture name, made once. Light tones only, so
/// the material colour tints them: "checker" (the road's soft two-tone squares), names with
/// "stripe", names with "dot" or "star" (spots), names with "leather" or "grain" (a fine
/// mottling). Anything else, or no name, samples plain white.
/// </summary>
internal sealed unsafe class TextureBank
{
    private readonly Dictionary<string, Texture2D> byName = new(16);
    private readonly List<Texture2D> made = new(8);
    private Texture2D white, checker, stripes, dots, grain;

    public uint whiteId => white.Id;

    public void Load()
    {
        white = Upload(Raylib.GenImageColor(4, 4, RColor.White), false);
        checker = Upload(Checker(), true);
        stripes = Upload(Stripes(), true);
        dots = Upload(Dots(), true);
        grain = Upload(Grain(), true);
    }

    public void Unload()
    {
        foreach (var t in made) Raylib.UnloadTexture(t);
        made.Clear();
        byName.Clear();
    }

    /// <summary>The GL id for a texture name (null or empty: white).</summary>
    public uint Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return white.Id;
        if (!byName.TryGetValue(name, out var tex)) byName[name] = tex = Resolve(name);
        return tex.Id;
    }

    private Texture2D Resolve(string name)
    {
        if (name.Contains("checker", StringComparison.OrdinalIgnoreCase)) return checker;
        if (name.Contains("stripe", StringComparison.OrdinalIgnoreCase)) return stripes;
        if (name.Contains("dot", StringComparison.OrdinalIgnoreCase) || name.Contains("star", StringComparison.OrdinalIgnoreCase)) return dots;
        if (name.Contains("leather", StringComparison.OrdinalIgnoreCase) || name.Contains("grain", StringComparison.OrdinalIgnoreCase)) return grain;
        return white;
    }

    private Texture2D Upload(Image image, bool mipmaps)
    {
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(&tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Anisotropic8X);
        }
        else Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        made.Add(tex);
        return tex;
    }

    // 2 x 2 squares per repeat, blurred a touch so the edges are soft even up close.
    private static Image Checker()
    {
        var img = Raylib.GenImageChecked(128, 128, 64, 64, new RColor(255, 255, 255, 255), new RColor(214, 221, 234, 255));
        Raylib.ImageBlurGaussian(&img, 2);
        return img;
    }

    private static Image Stripes()
    {
        var img = Raylib.GenImageColor(128, 128, RColor.White);
        for (int x = 0; x < 128; x += 32) Raylib.ImageDrawRectangle(&img, x, 0, 16, 128, new RColor(205, 212, 228, 255));
        Raylib.ImageBlurGaussian(&img, 1);
        return img;
    }

    private static Image Dots()
    {
        var img = Raylib.GenImageColor(128, 128, RColor.White);
        var spot = new RColor(210, 216, 232, 255);
        Raylib.ImageDrawCircle(&img, 32, 32, 14, spot);
        Raylib.ImageDrawCircle(&img, 96, 96, 14, spot);
        Raylib.ImageBlurGaussian(&img, 1);
        return img;
    }

    private static Image Grain()
    {
        var img = Raylib.GenImagePerlinNoise(128, 128, 0, 0, 6f);
        Raylib.ImageColorContrast(&img, -80f);
        Raylib.ImageColorBrightness(&img, 70);
        return img;
    }
}
