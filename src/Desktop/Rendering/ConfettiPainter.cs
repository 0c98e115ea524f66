/*
 * Draws confetti pieces as rotated rectangles, offset from the corner of the confetti's rect and
 * faded by the caller's alpha.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>Confetti pieces as turning paper rectangles whose width follows their tumble, with a darker back side.</summary>
internal static class ConfettiPainter
{
    public static void Draw(Confetti confetti, float alpha)
    {
        var pieces = confetti.pieces;
        if (pieces.Length == 0) return;
        var rect = confetti.rectTransform.GetDrawRect();
        var scale = confetti.rectTransform.GetDrawScale();
        float a = alpha * confetti.color.a;
        for (int i = 0; i < pieces.Length; i++)
        {
            ref readonly var p = ref pieces[i];
            float c = MathF.Cos(p.flip);
            // The floor of 0.15 keeps an edge-on piece visible: at a flip of pi / 2, a width of 10
            // becomes 1.5 before scaling.
            var size = new Vector2(p.size.X * MathF.Max(0.15f, MathF.Abs(c)) * scale.X, p.size.Y * scale.Y);
            var at = new Vector2(rect.x + p.position.X * scale.X, rect.y + p.position.Y * scale.Y);
            var colour = ColorConvert.ToRaylib(p.color, a);
            if (c < 0f) colour = ColorConvert.Shade(colour, 0.72f);
            // The origin of half the size makes the piece turn about its centre.
            Raylib.DrawRectanglePro(new Rectangle(at.X, at.Y, size.X, size.Y), size * 0.5f, p.rotation, colour);
        }
    }
}
