using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Transform = BrawlerRun.Engine.Transform;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// World text and sprites, drawn after the meshes in the plane of their transforms: readable
/// from a camera looking along the transform's +Z, +X to the right and +Y up. Seen from the
/// other side they are turned over left to right, so they never read mirrored. They are
/// depth-tested against the world but write no depth, so a label's outline, fill and the
/// panel behind it stack in drawing order. They fade into the fog like the meshes.
/// Drawn through raylib's batch with the 2-D shape and text calls under a matrix that maps
/// the label's flat coordinates into the world (z squashed to the plane).
/// </summary>
internal sealed unsafe class LabelPass(FontBank fonts, IconNames icons)
{
    // Sprites are laid out in a box this many units tall, so curves get enough segments.
    private const float spriteUnits = 100f;
    private readonly List<LabelItem> items = new(256);

    public void Draw(in CameraFrame camera, List<TextMesh> texts, List<SpriteRenderer> sprites)
    {
        Collect(camera, texts, sprites);
        if (items.Count == 0) return;
        items.Sort(LabelItem.drawOrder);
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.view));
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        bool overDepth = false;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].overlay && !overDepth)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthTest();
                overDepth = true;
            }
            DrawItem(camera, items[i]);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
    }

    private void Collect(in CameraFrame camera, List<TextMesh> texts, List<SpriteRenderer> sprites)
    {
        items.Clear();
        foreach (var t in texts)
        {
            if (!t.enabled || string.IsNullOrEmpty(t.text) || t.color.a <= 0f) continue;
            var p = t.transform.position;
            if (camera.frustum.Intersects(p, t.characterSize * (t.text.Length + 2) * Scale(t.transform)))
                items.Add(new LabelItem { text = t, sortingOrder = t.sortingOrder, depth = camera.frustum.Depth(p), overlay = t.overlay });
        }
        foreach (var s in sprites)
        {
            if (!s.enabled || s.color.a <= 0f) continue;
            var p = s.transform.position;
            if (camera.frustum.Intersects(p, (s.size.X + s.size.Y) * Scale(s.transform)))
                items.Add(new LabelItem { sprite = s, sortingOrder = s.sortingOrder, depth = camera.frustum.Depth(p), overlay = s.overlay });
        }
    }

    private static float Scale(Transform t)
    {
        var s = t.lossyScale;
        return MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
    }

    private void DrawItem(in CameraFrame camera, in LabelItem item)
    {
        float fog = camera.FogAt(Vector3.Distance(camera.position, (item.text?.transform ?? item.sprite!.transform).position));
        var fogColor = ColorConvert.ToRaylib(camera.fogColor);
        if (item.text != null) DrawText(camera, item.text, item.depth, fog, fogColor);
        else DrawSprite(camera, item.sprite!, fog, fogColor);
    }

    private void DrawText(in CameraFrame camera, TextMesh label, float depth, float fog, RColor fogColor)
    {
        var t = label.transform;
        float worldSize = label.characterSize / FontBank.capHeight;
        float onScreen = worldSize * Scale(t) * camera.pixelsPerUnit / MathF.Max(depth, 0.01f);
        int font = fonts.Pick(onScreen);
        float px = fonts.Get(font).BaseSize;
        float unit = worldSize / px;
        var matrix = Flat(camera, t, unit);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)&matrix);
        var fill = Fogged(ColorConvert.ToRaylib(label.color), fog, fogColor);
        // The outline fades with its text, as in the interface: a fading "+1" must not leave dark letters behind.
        var edge = Fogged(ColorConvert.ToRaylib(label.outlineColor.WithAlpha(label.outlineColor.a * label.color.a)), fog, fogColor);
        float outline = label.outlineWidth > 0f ? label.outlineWidth / unit : 0f;
        TextBlock.DrawCentered(fonts, font, label.text, Vector2.Zero, px, fill, edge, outline);
        Rlgl.PopMatrix();
    }

    // Label units to world: x right, y down (as 2-D drawing has it), z squashed onto the plane.
    private static Matrix4x4 Flat(in CameraFrame camera, Transform t, float unit)
    {
        bool fromBehind = Vector3.Dot(camera.position - t.position, t.forward) > 0f;
        return Matrix4x4.CreateScale(fromBehind ? -unit : unit, -unit, 0f) * t.localToWorldMatrix;
    }

    private void DrawSprite(in CameraFrame camera, SpriteRenderer sprite, float fog, RColor fogColor)
    {
        var size = sprite.size;
        if (size.X <= 0f || size.Y <= 0f) return;
        float unit = size.Y / spriteUnits;
        float w = size.X / unit;
        var matrix = Flat(camera, sprite.transform, unit);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)&matrix);
        var rect = new Rectangle(-w * 0.5f, -spriteUnits * 0.5f, w, spriteUnits);
        var color = Fogged(ColorConvert.ToRaylib(sprite.color), fog, fogColor);
        var kind = icons.Resolve(sprite.sprite);
        if (kind == IconKind.Panel) Raylib.DrawRectangleRounded(rect, 0.5f, 8, color);
        else IconPainter.Draw(kind, rect, color);
        Rlgl.PopMatrix();
    }

    private static RColor Fogged(RColor c, float fog, RColor fogColor)
    {
        if (fog <= 0f) return c;
        var mixed = ColorConvert.Lerp(c, fogColor, fog);
        mixed.A = c.A;
        return mixed;
    }
}
