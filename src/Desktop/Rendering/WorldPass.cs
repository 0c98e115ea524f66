/*
 * Gathers the frame's meshes once and draws them in two passes. DrawOpaque culls the renderers,
 * sorts their parts into a solid and a see-through list, and draws the solid one. DrawTransparent
 * draws the see-through list which that call left behind, so it must follow DrawOpaque in the same
 * frame. DrawAll serves both passes and adds to one draw call count.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;
using Material = BrawlerRun.Engine.Material;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The meshes: opaque ones grouped by texture and material, then transparent ones back to
/// front with blending and no depth writes. Depth test and back-face culling stay on; the
/// cull side is GL's front, as the view is mirrored (see <see cref="ViewProjection"/>).
/// </summary>
internal sealed class WorldPass(LitShader shader, MeshUploader uploader, TextureBank textures)
{
    private const int cullGlFront = 0;
    private const int cullGlBack = 1;
    private readonly List<DrawItem> opaque = new(1024);
    private readonly List<DrawItem> transparent = new(256);

    /// <summary>
    /// The cull side GL has now, so DrawAll switches it only when handedness changes. Each pass
    /// must reset it together with SetCullFace, or the first items could be culled on the wrong
    /// side.
    /// </summary>
    private bool cullingMirrored;

    public int drawCalls { get; private set; }

    public void Draw(in CameraFrame camera, in FrameLighting lighting, List<MeshRenderer> renderers)
    {
        DrawOpaque(camera, lighting, renderers);
        DrawTransparent(lighting);
    }

    /// <summary>The solid meshes; what is see-through waits for <see cref="DrawTransparent"/>, so ground decals can go between.</summary>
    public void DrawOpaque(in CameraFrame camera, in FrameLighting lighting, List<MeshRenderer> renderers)
    {
        Collect(camera, renderers);
        opaque.Sort(OpaqueOrder.comparison);
        transparent.Sort(BackToFront.comparison);
        drawCalls = 0;
        // Flushes what raylib has batched so far, which would otherwise be drawn under the state
        // set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(cullGlFront);
        shader.Begin(lighting);
        cullingMirrored = false;
        DrawAll(opaque);
        shader.End();
        Rlgl.SetCullFace(cullGlBack);
    }

    public void DrawTransparent(in FrameLighting lighting)
    {
        if (transparent.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(cullGlFront);
        shader.Begin(lighting);
        cullingMirrored = false;
        // See-through surfaces are still tested against the solid depth but don't hide one
        // another. The mask must be back on afterwards, as a depth clear obeys it too.
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        DrawAll(transparent);
        Rlgl.EnableDepthMask();
        shader.End();
        Rlgl.SetCullFace(cullGlBack);
    }

    private void Collect(in CameraFrame camera, List<MeshRenderer> renderers)
    {
        opaque.Clear();
        transparent.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.enabled || r.mesh == null || r.materials.Length == 0) continue;
            var gpu = uploader.Get(r.mesh);
            var model = r.transform.localToWorldMatrix;
            var center = Vector3.Transform(gpu.center, model);
            // The bounding sphere grows by the largest axis scale, so an unevenly scaled mesh is
            // not culled too early.
            if (!camera.frustum.Intersects(center, gpu.radius * MaxScale(model))) continue;
            // A negative determinant means the transform mirrors the mesh, which reverses its
            // triangle winding.
            Add(gpu, r.materials, model, camera.frustum.Depth(center), model.GetDeterminant() < 0f);
        }
    }

    private void Add(GpuMesh gpu, Material[] materials, in Matrix4x4 model, float depth, bool mirrored)
    {
        // Part p takes material p; surplus parts or materials are ignored.
        int count = Math.Min(gpu.parts.Length, materials.Length);
        for (int p = 0; p < count; p++)
        {
            var material = materials[p];
            if (material == null || gpu.parts[p].VaoId == 0 || material.color.a <= 0f) continue;
            var item = new DrawItem { mesh = gpu, part = p, material = material, textureId = textures.Find(material.texture), model = model, depth = depth, mirrored = mirrored };
            (material.transparent ? transparent : opaque).Add(item);
        }
    }

    /// <summary>
    /// The first three rows are the scaled axes. Squares are compared so one root is enough: scales
    /// 1, 3 and 2 give 1, 9 and 4, hence 3.
    /// </summary>
    private static float MaxScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private unsafe void DrawAll(List<DrawItem> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!shader.SetModel(item.model)) continue;
            if (item.mirrored != cullingMirrored)
            {
                cullingMirrored = item.mirrored;
                Rlgl.SetCullFace(cullingMirrored ? cullGlBack : cullGlFront);
            }
            shader.SetMaterial(item.material, item.textureId);
            var part = item.mesh.parts[item.part];
            if (!Rlgl.EnableVertexArray(part.VaoId)) continue;
            // Three indices per triangle, read from the start of the part's index buffer; parts
            // without indices draw their vertices in order.
            if (item.mesh.indexed[item.part]) Rlgl.DrawVertexArrayElements(0, part.TriangleCount * 3, null);
            else Rlgl.DrawVertexArray(0, part.VertexCount);
            drawCalls++;
        }
    }
}
