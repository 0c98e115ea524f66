using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using BrawlerRun.Engine;
using BrawlerRun.Game;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Every item's picture, drawn from its own 3-D look with the world's shaders the first time
/// an interface image asks for it, then kept for the run. The look is built at the origin,
/// framed by a small camera, drawn at twice the size and halved (smooth edges without
/// multisampling), and put away again before the scene is drawn. Its particles take random
/// numbers from a source of their own, so a window's pictures never change play.
/// </summary>
internal sealed class ItemPictures(WorldPass world, ParticlePass particles)
{
    public const int size = 256;
    private const int workSize = size * 2;
    private const float fieldOfView = 24f, fill = 0.84f;
    private const int settleSteps = 40, glowPasses = 2;
    private const float settleStep = 1f / 60f;

    // Looking a little down, lit from above the viewer's left shoulder.
    private static readonly Quaternion view = MathUtil.Euler(12f, 0f, 0f);
    private static readonly Vector3 lightDirection = Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f));

    private const string maskFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            float a = clamp(max(t.a, max(t.r, max(t.g, t.b))), 0.0, 1.0);
            finalColor = vec4(a, a, a, a);
        }
        """;

    // Additive light covers nothing, so over a light tile a glow would wash out: here it covers as much as it shines.
    private const string glowFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            finalColor = vec4(t.rgb, clamp(max(t.a, max(t.r, max(t.g, t.b))), 0.0, 1.0));
        }
        """;

    private readonly ItemPictureNames names = new();
    private readonly Dictionary<Apparel, ItemPicture> made = new(64);
    private readonly List<MeshRenderer> meshes = new(64);
    private readonly List<ParticleSystem> systems = new(8);
    private RenderTexture2D work;
    private Shader maskShader, glowShader;

    public int count => made.Count;

    /// <summary>Time spent making pictures so far, in milliseconds.</summary>
    public double makingMilliseconds { get; private set; }

    public void Load()
    {
        work = Raylib.LoadRenderTexture(workSize, workSize);
        Raylib.SetTextureFilter(work.Texture, TextureFilter.Bilinear);
        maskShader = Raylib.LoadShaderFromMemory(null, maskFragment);
        glowShader = Raylib.LoadShaderFromMemory(null, glowFragment);
    }

    public void Unload()
    {
        foreach (var picture in made.Values) picture.Unload();
        made.Clear();
        if (work.Id != 0) Raylib.UnloadRenderTexture(work);
        if (maskShader.Id != 0) Raylib.UnloadShader(maskShader);
        if (glowShader.Id != 0) Raylib.UnloadShader(glowShader);
        work = default;
        maskShader = glowShader = default;
    }

    /// <summary>
    /// The picture a sprite name asks for, made now when it is the first time (the interface's
    /// scissor is lifted meanwhile); null for a name that is no item. The shape is made only for
    /// a locked picture or one with a shadow.
    /// </summary>
    public ItemPicture? Find(string? sprite, out bool locked, bool shadow = false, ScissorState? scissor = null)
    {
        locked = false;
        if (work.Id == 0 || !names.TryResolve(sprite, out var name)) return null;
        locked = name.locked;
        made.TryGetValue(name.item, out var picture);
        bool wantsMask = (locked || shadow) && picture?.mask.Id is null or 0;
        if (picture != null && !wantsMask) return picture;
        scissor?.Suspend();
        picture ??= made[name.item] = Make(name.item);
        if (wantsMask) MakeMask(picture);
        scissor?.Resume();
        return picture;
    }

    /// <summary>Draws a picture into a rect, square and centred; a premultiplied tint fades or greys it.</summary>
    public static void Draw(ItemPicture picture, bool asMask, Rectangle rect, RColor tint)
    {
        float side = MathF.Min(rect.Width, rect.Height);
        var target = new Rectangle(rect.X + (rect.Width - side) * 0.5f, rect.Y + (rect.Height - side) * 0.5f, side, side);
        var texture = asMask ? picture.mask.Texture : picture.colour.Texture;
        // Render textures come out bottom row first.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, size, -size), target, Vector2.Zero, 0f, tint);
        Raylib.EndBlendMode();
    }

    private ItemPicture Make(Apparel item)
    {
        long start = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        GameObject root;
        using (Rng.UseAside(1 + (int)item))
        {
            root = ItemLook.Build(item);
            Settle(root);
        }
        try
        {
            root.GetComponentsInChildren(meshes);
            root.GetComponentsInChildren(systems);
            Bounds(out var min, out var max);
            var position = ItemPictureFraming.CameraPosition(min, max, view, fieldOfView, fill);
            var frame = CameraFrame.Looking(position, view, fieldOfView, workSize, workSize, 0.05f, 100f);
            var picture = new ItemPicture(Raylib.LoadRenderTexture(size, size));
            Raylib.BeginTextureMode(work);
            Raylib.ClearBackground(new RColor(0, 0, 0, 0));
            world.Draw(frame, Lighting(frame), meshes);
            // A still of a glow looks fainter than the glow in motion: its light goes on twice.
            for (int pass = 0; pass < glowPasses; pass++) particles.Draw(frame, Lighting(frame), CollectionsMarshal.AsSpan(systems));
            Raylib.EndTextureMode();
            Copy(work.Texture, workSize, picture.colour, glowShader);
            Smooth(ref picture.colour.Texture);
            return picture;
        }
        finally
        {
            meshes.Clear();
            systems.Clear();
            root.SetActive(false);
            EngineObject.Destroy(root);
            // Back to the interface pass's state.
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            makingMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    private void MakeMask(ItemPicture picture)
    {
        long start = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        picture.mask = Raylib.LoadRenderTexture(size, size);
        Copy(picture.colour.Texture, size, picture.mask, maskShader);
        Smooth(ref picture.mask.Texture);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        makingMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // An effect shown as it looks a moment after it starts, not on its first frame.
    private void Settle(GameObject root)
    {
        root.GetComponentsInChildren(systems);
        for (int step = 0; step < settleSteps; step++)
            foreach (var ps in systems) ps.StepNow(settleStep);
        systems.Clear();
    }

    // Every part and every particle's reach, in world space.
    private void Bounds(out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        // The vertices themselves: a turned part's box would leave room round it.
        foreach (var r in meshes)
        {
            if (r.mesh == null) continue;
            var m = r.transform.localToWorldMatrix;
            foreach (var v in r.mesh.vertices)
            {
                var p = Vector3.Transform(v, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        foreach (var ps in systems)
            foreach (ref readonly var p in ps.particles)
            {
                var reach = new Vector3(p.size * 0.4f);
                min = Vector3.Min(min, p.position - reach);
                max = Vector3.Max(max, p.position + reach);
            }
        if (min.X > max.X) (min, max) = (-Vector3.One * 0.3f, Vector3.One * 0.3f);
    }

    private static FrameLighting Lighting(in CameraFrame frame) => new()
    {
        viewProjection = frame.viewProjection,
        cameraPosition = frame.position,
        lightDirection = Vector3.Transform(lightDirection, view),
        lightColor = new Vector3(1.05f, 1f, 0.94f),
        ambient = new Vector3(0.58f, 0.6f, 0.7f),
        fogColor = Vector3.Zero,
        fogRange = new Vector2(frame.fogStart, frame.fogEnd),
    };

    // Premultiplied in, premultiplied out: over a clear target the blend writes the source as it is.
    private static void Copy(Texture2D from, int fromSize, RenderTexture2D to, Shader shader)
    {
        Raylib.BeginTextureMode(to);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Rlgl.DisableDepthTest();
        Raylib.BeginShaderMode(shader);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(from, new Rectangle(0f, 0f, fromSize, -fromSize), new Rectangle(0f, 0f, size, size), Vector2.Zero, 0f, RColor.White);
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private static void Smooth(ref Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    }
}
