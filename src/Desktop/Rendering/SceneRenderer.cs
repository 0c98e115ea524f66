using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Draws the active scene into the window each frame: the sky, the world through
/// <see cref="Camera.main"/> (meshes, particles, then world text and sprites unless a screen's veil
/// covers the world), then the interface.
///
/// The host calls <see cref="Init"/> once after InitWindow, <see cref="Draw"/> every frame
/// between BeginDrawing and EndDrawing (it clears the screen itself), and
/// <see cref="Unload"/> before CloseWindow. <see cref="windowFlags"/> are the flags to set
/// before InitWindow for smooth edges.
/// </summary>
public static class SceneRenderer
{
    public const ConfigFlags windowFlags = ConfigFlags.Msaa4xHint;

    private static readonly Vector3 defaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f));
    private static readonly SceneGatherer scene = new();
    private static readonly LitShader shader = new();
    private static readonly MeshUploader uploader = new();
    private static readonly TextureBank textures = new();
    private static readonly FontBank fonts = new();
    private static readonly IconNames icons = new();
    private static readonly WorldVeil veil = new();
    private static WorldPass? world;
    private static ParticlePass? particles;
    private static LabelPass? labels;
    private static InterfacePass? ui;
    private static ItemPictures? pictures;
    private static LevelPictures? levelPictures;

    public static bool isReady => world != null;

    internal static ItemPictures? itemPictures => pictures;

    public static RenderStats stats { get; private set; }

    public static ParticleStats particleStats => particles?.stats ?? default;

    /// <summary>Loads the shader, textures and fonts. Needs an open window.</summary>
    public static void Init()
    {
        if (isReady) return;
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("SceneRenderer.Init needs an open window");
        textures.Load();
        shader.Load(textures.whiteId);
        fonts.Load();
        world = new WorldPass(shader, uploader, textures);
        particles = new ParticlePass(shader, textures);
        particles.Load();
        labels = new LabelPass(fonts, icons);
        pictures = new ItemPictures(world, particles);
        pictures.Load();
        levelPictures = new LevelPictures(world);
        ui = new InterfacePass(fonts, new ImagePainter(icons, pictures, levelPictures));
    }

    public static void Draw()
    {
        if (world == null || particles == null || labels == null || ui == null) return;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        scene.Gather();
        var camera = Camera.main;
        var frame = camera != null ? CameraFrame.From(camera, width, height) : default;
        Raylib.ClearBackground(ColorConvert.ToRaylib(camera?.fogColor ?? BrawlerRun.Engine.Color.black));
        if (camera == null) SkyPainter.Draw(scene.backdrop, camera, frame, width, height);
        if (camera != null)
        {
            var lighting = Lighting(frame, scene.light);
            world.DrawOpaque(frame, lighting, scene.meshes);
            // Behind what is solid, so only the pixels left uncovered take the sky.
            SkyPainter.DrawBehind(scene.backdrop, camera, frame, width, height);
            particles.DrawShadows(frame, lighting, scene.shadows);
            world.DrawTransparent(lighting);
            particles.Draw(frame, lighting);
            // Under a screen's veil the world's labels would read as part of the screen.
            if (!veil.Covers(width, height)) labels.Draw(frame, scene.texts, scene.sprites);
        }
        ui.Draw(scene.screenTexts, width, height);
        uploader.Sweep();
        stats = new RenderStats(world.drawCalls, scene.meshes.Count, scene.texts.Count + scene.sprites.Count, uploader.uploadCount);
    }

    /// <summary>Frees everything on the GPU. Safe to call twice.</summary>
    public static void Unload()
    {
        if (!isReady) return;
        pictures?.Unload();
        levelPictures?.Unload();
        levelPictures = null;
        uploader.UnloadAll();
        particles?.Unload();
        textures.Unload();
        fonts.Unload();
        shader.Unload();
        world = null;
        particles = null;
        labels = null;
        ui = null;
        pictures = null;
    }

    private static FrameLighting Lighting(in CameraFrame frame, Light? light)
    {
        var dir = light != null ? light.transform.forward : defaultLightDirection;
        var color = light != null ? ColorConvert.ToVector3(light.color) * light.intensity : new Vector3(1f, 0.97f, 0.9f);
        var ambient = light != null ? ColorConvert.ToVector3(light.ambient) : new Vector3(0.55f, 0.6f, 0.7f);
        return new FrameLighting
        {
            viewProjection = frame.viewProjection,
            cameraPosition = frame.position,
            lightDirection = dir.LengthSquared() > 1e-8f ? Vector3.Normalize(dir) : defaultLightDirection,
            lightColor = color,
            ambient = ambient,
            fogColor = ColorConvert.ToVector3(frame.fogColor),
            fogRange = new Vector2(frame.fogStart, frame.fogEnd),
        };
    }
}
