using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The 2-D pass over the world: the stop-gap screen texts, then every enabled canvas in draw
/// order with its graphics in order, each with the alpha of its canvas groups, clipped to its
/// masks (raylib's scissor) and greyed under a button that cannot be used. Culling is off
/// here, as icon shapes come in either winding. A graphic under a turned rect is drawn turned.
/// </summary>
internal sealed unsafe class InterfacePass(FontBank fonts, ImagePainter images)
{
    private const float referenceWidth = 540f, referenceHeight = 960f;
    private readonly List<Canvas> canvases = new(16);
    private readonly List<UIDrawItem> items = new(256);
    private readonly ScissorState scissor = new();

    public void Draw(List<ScreenText> screenTexts, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        DrawScreenTexts(screenTexts, width, height);
        Canvas.GetDrawOrder(canvases);
        for (int i = 0; i < canvases.Count; i++) DrawCanvas(canvases[i]);
        scissor.Off();
        canvases.Clear();
        items.Clear();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawCanvas(Canvas canvas)
    {
        canvas.GetDrawList(items);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            scissor.SetBase(item.clipped, item.clip);
            bool turned = UiTurn.Of(item.graphic, out var turn);
            if (turned)
            {
                Rlgl.PushMatrix();
                Rlgl.MultMatrixf((float*)&turn);
            }
            DrawGraphic(item);
            if (turned) Rlgl.PopMatrix();
        }
    }

    private void DrawGraphic(in UIDrawItem item)
    {
        if (item.graphic is BrawlerRun.Engine.Image image) images.Draw(image, item.alpha, item.greyed, scissor);
        else if (item.graphic is Text text) DrawText(text, item.alpha, item.greyed);
        else if (item.graphic is Confetti confetti) ConfettiPainter.Draw(confetti, item.alpha);
    }

    private void DrawText(Text text, float alpha, bool greyed)
    {
        if (string.IsNullOrEmpty(text.text) || text.color.a * alpha <= 0f) return;
        var rect = text.rectTransform.GetDrawRect();
        float k = MathF.Abs(text.rectTransform.GetDrawScale().Y);
        float size = text.autoSize
            ? TextLayout.FitSize(text.text, rect.width, rect.height, text.minSize * k, text.maxSize * k, fonts)
            : text.fontSize * k;
        if (size < 1f) return;
        // The outline fades with its text, as a fading label must not leave its outline behind.
        TextBlock.DrawInRect(fonts, text.text, rect, text.alignment, size,
            UiTint.Of(text.color, alpha, greyed), UiTint.Of(text.outlineColor, alpha * text.color.a, greyed), text.outlineWidth * k);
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
