using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;
using Material = BrawlerRun.Engine.Material;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The enabled particle systems, after the world and before the labels. Mesh particles go
/// first with the lit shader, back to front and writing depth like solid things, so quads
/// behind a confetti card stay hidden. Then every sprite particle goes into one buffer with
/// one premultiplied blend: systems by sorting order then farthest first, blended systems'
/// particles back to front, additive ones as they are. Depth is tested, not written.
/// </summary>
internal sealed class ParticlePass(LitShader litShader, TextureBank textures)
{
    private const int cullGlFront = 0;
    private const int cullGlBack = 1;
    private readonly ParticleShader shader = new();
    private readonly ParticleAtlas atlas = new();
    private readonly ParticleQuadBuffer quads = new();
    private readonly ParticleMeshBuffer meshes = new();
    private readonly ParticleDepthOrder order = new();
    // A cool dark, not black: the road under it stays its own colour, only darker.
    private static readonly BrawlerRun.Engine.Color shadowColor = new(0.04f, 0.05f, 0.14f, 1f);
    private readonly Material plainMaterial = new("particle", BrawlerRun.Engine.Color.white);
    private ParticleDrawEntry[] sprites = new ParticleDrawEntry[64];
    private ParticleDrawEntry[] meshSystems = new ParticleDrawEntry[16];
    private int spriteCount, meshCount, drawnParticles;
    private Vector3 right, up, forward;

    public ParticleStats stats { get; private set; }

    public void Load()
    {
        shader.Load();
        atlas.Load();
        quads.Load();
        meshes.Load();
    }

    public void Unload()
    {
        meshes.Unload();
        quads.Unload();
        atlas.Unload();
        shader.Unload();
    }

    public void Draw(in CameraFrame camera, in FrameLighting lighting) => Draw(camera, lighting, ParticleSystem.enabledSystems);

    /// <summary>Only these systems (an item's picture, away from the scene's own).</summary>
    public void Draw(in CameraFrame camera, in FrameLighting lighting, ReadOnlySpan<ParticleSystem> systems)
    {
        Collect(camera, systems);
        drawnParticles = 0;
        if (spriteCount + meshCount == 0) { stats = default; return; }
        right = Vector3.Transform(Vector3.UnitX, camera.rotation);
        up = Vector3.Transform(Vector3.UnitY, camera.rotation);
        forward = Vector3.Transform(Vector3.UnitZ, camera.rotation);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        meshes.BeginFrame();
        quads.Begin();
        if (meshCount > 0) DrawMeshes(camera, lighting);
        if (spriteCount > 0) DrawSprites(camera, lighting);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(cullGlBack);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        stats = new ParticleStats(spriteCount + meshCount, drawnParticles, quads.drawCalls + meshes.drawCalls);
    }

    // Systems with live particles whose bounds reach into view, split by how they draw.
    private void Collect(in CameraFrame camera, ReadOnlySpan<ParticleSystem> systems)
    {
        spriteCount = meshCount = 0;
        foreach (var ps in systems)
        {
            var particles = ps.particles;
            if (particles.Length == 0) continue;
            bool asMeshes = DrawsMeshes(ps);
            Bound(ps, particles, asMeshes, out var center, out float radius);
            if (!camera.frustum.Intersects(center, radius)) continue;
            var entry = new ParticleDrawEntry { system = ps, sortingOrder = ps.sortingOrder, depth = camera.frustum.Depth(center) };
            if (asMeshes) Append(ref meshSystems, ref meshCount, entry);
            else Append(ref sprites, ref spriteCount, entry);
        }
        sprites.AsSpan(0, spriteCount).Sort(ParticleDrawEntry.drawOrder);
        meshSystems.AsSpan(0, meshCount).Sort(ParticleDrawEntry.drawOrder);
    }

    // A Mesh-mode system with no mesh (or one too big to bake) falls back to its sprite.
    private static bool DrawsMeshes(ParticleSystem ps) =>
        ps.renderMode == ParticleRenderMode.Mesh && ps.mesh != null && ParticleMeshBuffer.Fits(ps.mesh);

    private static void Bound(ParticleSystem ps, ReadOnlySpan<Particle> particles, bool asMeshes, out Vector3 center, out float radius)
    {
        var min = particles[0].position;
        var max = min;
        float size = 0f, speed = 0f;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            min = Vector3.Min(min, p.position);
            max = Vector3.Max(max, p.position);
            size = MathF.Max(size, p.size);
            speed = MathF.Max(speed, p.velocity.LengthSquared());
        }
        bool stretched = !asMeshes && ps.renderMode == ParticleRenderMode.StretchedBillboard;
        float reach = asMeshes ? size * MeshRadius(ps.mesh!) : ParticleQuads.Reach(size, MathF.Sqrt(speed), ps.lengthScale, ps.speedScale, stretched);
        center = (min + max) * 0.5f;
        radius = (max - min).Length() * 0.5f + reach;
    }

    // A mesh whose bounds were never worked out (all zero) is never culled.
    private static float MeshRadius(BrawlerRun.Engine.Mesh mesh)
    {
        var b = mesh.bounds;
        float r = b.center.Length() + b.extents.Length();
        return r > 0f ? r : 1e6f;
    }

    private static void Append(ref ParticleDrawEntry[] list, ref int count, in ParticleDrawEntry entry)
    {
        if (count == list.Length) Array.Resize(ref list, count * 2);
        list[count++] = entry;
    }

    /// <summary>
    /// Every blob shadow as a flat soft circle just above the ground under its caster, in one
    /// batch: after the solid world (so depth hides a blob behind a wall) and before anything
    /// see-through. Depth is tested, not written; blobs that overlap darken a little more.
    /// </summary>
    public void DrawShadows(in CameraFrame camera, in FrameLighting lighting, List<BlobShadow> casters)
    {
        if (casters.Count == 0) return;
        var uv = atlas.Rect(ParticleSprites.shadow);
        Span<Vector3> corners = stackalloc Vector3[4];
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        shader.Begin(lighting, atlas.id);
        quads.Begin();
        for (int i = 0; i < casters.Count; i++)
        {
            var c = casters[i];
            if (!c.enabled || c.opacity <= 0f || c.radius <= 0f) continue;
            var t = c.transform;
            var at = c.CasterPosition(out float height);
            if (!BlobShadows.Quad(at, t.rotation, t.lossyScale, c.radius, c.aspect, height, corners, out float fade)) continue;
            if (!camera.frustum.Intersects(corners[0] * 0.5f + corners[2] * 0.5f, (corners[0] - corners[2]).Length())) continue;
            quads.Add(corners, uv, ParticleColors.Premultiplied(shadowColor with { a = c.opacity * fade }, false));
        }
        quads.Flush();
        shader.End();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private void DrawMeshes(in CameraFrame camera, in FrameLighting lighting)
    {
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(cullGlFront);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        litShader.Begin(lighting);
        litShader.SetModel(Matrix4x4.Identity);
        for (int i = 0; i < meshCount; i++) AddMeshes(camera, meshSystems[i].system);
        litShader.End();
    }

    private void AddMeshes(in CameraFrame camera, ParticleSystem ps)
    {
        var mesh = ps.mesh!;
        var material = ps.material ?? plainMaterial;
        litShader.SetMaterial(material, textures.Find(material.texture));
        var particles = ps.particles;
        float meshRadius = MeshRadius(mesh);
        order.Build(particles, camera.position, forward, sort: true);
        for (int k = 0; k < order.count; k++)
        {
            ref readonly var p = ref particles[order[k]];
            if (p.size <= 0f || p.color.a <= 0f || !camera.frustum.Intersects(p.position, p.size * meshRadius)) continue;
            meshes.Add(mesh, Pose(p), p.size, p.color);
            drawnParticles++;
        }
        // The next system may bring another material.
        meshes.Flush();
    }

    // Scale, turn, then move, built directly rather than as three matrices multiplied.
    private static Matrix4x4 Pose(in Particle p)
    {
        var m = Matrix4x4.CreateFromQuaternion(p.orientation);
        float s = p.size;
        m.M11 *= s; m.M12 *= s; m.M13 *= s;
        m.M21 *= s; m.M22 *= s; m.M23 *= s;
        m.M31 *= s; m.M32 *= s; m.M33 *= s;
        m.Translation = p.position;
        return m;
    }

    private void DrawSprites(in CameraFrame camera, in FrameLighting lighting)
    {
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        shader.Begin(lighting, atlas.id);
        for (int i = 0; i < spriteCount; i++) AddSprites(camera, sprites[i].system);
        quads.Flush();
        shader.End();
    }

    private void AddSprites(in CameraFrame camera, ParticleSystem ps)
    {
        var particles = ps.particles;
        var uv = atlas.Rect(ps.sprite);
        bool stretched = ps.renderMode == ParticleRenderMode.StretchedBillboard;
        bool additive = ps.additive;
        Span<Vector3> corners = stackalloc Vector3[4];
        order.Build(particles, camera.position, forward, sort: !additive);
        for (int k = 0; k < order.count; k++)
        {
            ref readonly var p = ref particles[order[k]];
            if (p.size <= 0f || p.color.a <= 0f) continue;
            float speed = stretched ? p.velocity.Length() : 0f;
            if (!camera.frustum.Intersects(p.position, ParticleQuads.Reach(p.size, speed, ps.lengthScale, ps.speedScale, stretched))) continue;
            if (stretched) ParticleQuads.Stretched(p.position, p.velocity, p.size, ps.lengthScale, ps.speedScale, camera.position, right, up, corners);
            else ParticleQuads.Billboard(p.position, p.size, p.rotation, right, up, corners);
            quads.Add(corners, uv, ParticleColors.Premultiplied(p.color, additive));
            drawnParticles++;
        }
    }
}
