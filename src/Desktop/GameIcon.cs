using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace BrawlerRun.Desktop;

/// <summary>
/// The game's icon: a glove on the interface's blue tile, painted by the icon painter. --icon
/// writes it as a PNG (content/icon/brawler-run.png is one, kept for the window, the Linux
/// archive and its .desktop file); the window wears that file.
/// </summary>
internal static class GameIcon
{
    public const int size = 256;
    public const string fileName = "brawler-run.png";

    private static readonly RColor tile = new(51, 184, 255, 255);
    private static readonly RColor tileEdge = new(33, 26, 77, 255);

    /// <summary>The icon file the build ships in content/ beside the program (read while the game boots, so not through the game's content root).</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "content", "icon", fileName);

    /// <summary>Gives the open window the shipped icon; a missing or unreadable file leaves the system's.</summary>
    public static void Apply()
    {
        var path = ShippedPath;
        if (!File.Exists(path)) { Debug.LogWarning($"no window icon: {path} is missing"); return; }
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) { Debug.LogWarning($"no window icon: {path} could not be read"); return; }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Paints the icon into a square of the given size at the origin.</summary>
    public static void Paint(int pixels)
    {
        float edge = pixels * 0.04f;
        var outer = new Rectangle(edge, edge, pixels - 2 * edge, pixels - 2 * edge);
        Raylib.DrawRectangleRounded(outer, 0.28f, 12, tileEdge);
        float rim = pixels * 0.035f;
        Raylib.DrawRectangleRounded(new Rectangle(outer.X + rim, outer.Y + rim, outer.Width - 2 * rim, outer.Height - 2 * rim), 0.26f, 12, tile);
        float inset = pixels * 0.16f;
        IconPainter.Draw(IconKind.Glove, new Rectangle(inset, inset, pixels - 2 * inset, pixels - 2 * inset), RColor.White);
    }

    /// <summary>--icon FILE: the icon as a PNG, in a hidden window.</summary>
    public static int Run(string path)
    {
        if (!HiddenWindow.Open("The icon needs one")) return 1;
        var target = Raylib.LoadRenderTexture(size, size);
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Paint(size);
        Raylib.EndTextureMode();
        Raylib.EndDrawing();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
        if (!ok) { Console.Error.WriteLine($"{CommandLine.programName}: could not write {full}"); return 1; }
        Console.WriteLine(full);
        return 0;
    }
}
