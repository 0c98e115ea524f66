using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The 2-D pass over the world: the stop-gap screen texts, then every enabled canvas in draw
/// order with its graphics in order. Culling is off here, as icon shapes come in either winding.
/// </summary>
internal sealed class InterfacePass(FontBank fonts, ImagePainter images)
{
    private const float referenceWidth = 540f, referenceHeight = 960f;
    private readonly List<Canvas> canvases = new(16);
    private readonly List<Graphic> graphics = new(256);

    public void Draw(List<ScreenText> screenTexts, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        DrawScreenTexts(screenTexts, width, height);
        Canvas.GetDrawOrder(canvases);
        for (int i = 0; i < canvases.Count; i++) DrawCanvas(canvases[i]);
        canvases.Clear();
        graphics.Clear();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawCanvas(Canvas canvas)
    {
        canvas.GetGraphics(graphics);
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (g is BrawlerRun.Engine.Image image) images.Draw(image);
            else if (g is Text text) DrawText(text);
        }
    }

    private void DrawText(Text text)
    {
        if (string.IsNullOrEmpty(text.text) || text.color.a <= 0f) return;
        var rect = text.rectTransform.GetDrawRect();
        float k = MathF.Abs(text.rectTransform.GetDrawScale().Y);
        float size = text.autoSize
            ? TextLayout.FitSize(text.text, rect.width, rect.height, text.minSize * k, text.maxSize * k, fonts)
            : text.fontSize * k;
        if (size < 1f) return;
        TextBlock.DrawInRect(fonts, text.text, rect, text.alignment, size,
            ColorConvert.ToRaylib(text.color), ColorConvert.ToRaylib(text.outlineColor), text.outlineWidth * k);
    }

    // Sized from the portrait reference like the canvases, centred on their anchors, with a
    // thin dark outline so they read over any sky.
    private void DrawScreenTexts(List<ScreenText> texts, int width, int height)
    {
        float k = MathF.Min(width / referenceWidth, height / referenceHeight);
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (string.IsNullOrEmpty(t.text) || t.color.a <= 0f) continue;
            float size = t.fontSize * k;
            var centre = new Vector2(t.anchor.X * width, t.anchor.Y * height);
            var edge = new Raylib_cs.Color(20, 24, 40, (int)(170 * t.color.a));
            TextBlock.DrawCentered(fonts, fonts.Pick(size), t.text, centre, size, ColorConvert.ToRaylib(t.color), edge, MathF.Max(1f, size * 0.05f));
        }
    }
}
