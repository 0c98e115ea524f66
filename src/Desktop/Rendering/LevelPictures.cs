using System.Diagnostics;
using System.Numerics;
using BrawlerRun.Engine;
using BrawlerRun.Game;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// A level's picture, drawn from the level itself the first time an interface image asks for
/// it ("level:vip_02"), then kept for the run: a switched-off copy of the level is built,
/// seen from above its start as the run's camera would, and put away again. Nothing in the
/// copy wakes, so play never notices it.
/// </summary>
internal sealed class LevelPictures(WorldPass world)
{
    public const int size = 512;
    private const float fieldOfView = 46f;
    private static readonly RColor sky = new(120, 196, 250, 255);
    private static readonly Vector3 lightDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f));

    private readonly Dictionary<string, RenderTexture2D> made = new(4);
    private readonly List<MeshRenderer> meshes = new(512);

    public double makingMilliseconds { get; private set; }

    public void Unload()
    {
        foreach (var t in made.Values) Raylib.UnloadRenderTexture(t);
        made.Clear();
    }

    /// <summary>The picture a sprite name asks for, made now the first time; null for a name that is no level.</summary>
    public RenderTexture2D? Find(string? sprite, ScissorState scissor)
    {
        if (!LevelPicture.TryLevelOf(sprite, out var name)) return null;
        if (made.TryGetValue(name, out var picture)) return picture;
        scissor.Suspend();
        try { picture = made[name] = Make(name); }
        finally { scissor.Resume(); }
        return picture;
    }

    /// <summary>Square and centred in the rect, filling it.</summary>
    public static void Draw(RenderTexture2D picture, Rectangle rect, float alpha)
    {
        float side = MathF.Min(rect.Width, rect.Height);
        var target = new Rectangle(rect.X + (rect.Width - side) * 0.5f, rect.Y + (rect.Height - side) * 0.5f, side, side);
        byte a = (byte)Math.Clamp(alpha * 255f, 0f, 255f);
        Raylib.DrawTexturePro(picture.Texture, new Rectangle(0f, 0f, size, -size), target, Vector2.Zero, 0f, new RColor(a, a, a, a));
    }

    private RenderTexture2D Make(string name)
    {
        long start = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        var root = LevelBuilder.BuildInactive(LevelTemplateLoader.Load(name));
        try
        {
            root.GetComponentsInChildren(meshes, includeInactive: true);
            var track = root.transform.Find("MainTrack")!.GetComponent<SplineComputer>()!;
            var from = track.Evaluate(0.0);
            var lookAt = track.Evaluate(track.Travel(0.0, 42.0)).position;
            var position = from.position - from.forward * 5f + from.up * 19f;
            var rotation = MathUtil.LookRotation(lookAt - position, Vector3.UnitY);
            var frame = CameraFrame.Looking(position, rotation, fieldOfView, size, size, 0.3f, 400f);
            var picture = Raylib.LoadRenderTexture(size, size);
            Raylib.BeginTextureMode(picture);
            Raylib.ClearBackground(sky);
            world.Draw(frame, Lighting(frame), meshes);
            Raylib.EndTextureMode();
            Raylib.GenTextureMipmaps(ref picture.Texture);
            Raylib.SetTextureFilter(picture.Texture, TextureFilter.Trilinear);
            return picture;
        }
        finally
        {
            meshes.Clear();
            EngineObject.Destroy(root);
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            makingMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    private static FrameLighting Lighting(in CameraFrame frame) => new()
    {
        viewProjection = frame.viewProjection,
        cameraPosition = frame.position,
        lightDirection = lightDirection,
        lightColor = new Vector3(1.05f, 1f, 0.94f),
        ambient = new Vector3(0.55f, 0.6f, 0.7f),
        fogColor = new Vector3(sky.R, sky.G, sky.B) / 255f,
        fogRange = new Vector2(120f, 400f),
    };
}
