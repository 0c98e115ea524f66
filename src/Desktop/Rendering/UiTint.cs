using BrawlerRun.Engine;
using RColor = Raylib_cs.Color;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>An interface colour as drawn: times its canvas groups' alpha, and washed to grey under a button that cannot be used.</summary>
internal static class UiTint
{
    private const float greyMix = 0.8f, greyBrightness = 0.92f;

    public static RColor Of(Color c, float alpha, bool greyed)
    {
        if (greyed)
        {
            float luma = (0.3f * c.r + 0.59f * c.g + 0.11f * c.b) * greyBrightness;
            c = new Color(Mix(c.r, luma), Mix(c.g, luma), Mix(c.b, luma), c.a);
        }
        return ColorConvert.ToRaylib(c, alpha);
    }

    private static float Mix(float channel, float luma) => channel + (luma - channel) * greyMix;
}
