using System.Numerics;
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Game;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace BrawlerRun.Desktop;

/// <summary>
/// --item-pictures: every item's picture beside its locked silhouette on one PNG, drawn as the
/// interface draws them over a shop-like tile, so a designer sees at a glance how each reads.
/// </summary>
internal static class ItemPictureSheet
{
    public const int columns = 7, picture = 120, gap = 12, label = 22;
    public const int cellWidth = 2 * picture + 3 * gap, cellHeight = picture + label + 2 * gap;

    private static readonly RColor background = new(30, 36, 60, 255);
    // The interface's light and dark tiles, taking turns, so a picture is judged on both.
    private static readonly RColor[] tiles = [new(51, 184, 255, 255), new(33, 26, 77, 255)];
    private static readonly RColor tileEdge = new(20, 16, 50, 255);

    public static int width => columns * cellWidth;

    public static int height => (ItemLook.items.Length + columns - 1) / columns * cellHeight;

    /// <summary>The rect of an item's unlocked (or locked) picture on the sheet.</summary>
    public static Rectangle PictureRect(int index, bool locked)
    {
        int x = index % columns * cellWidth, y = index / columns * cellHeight;
        return new Rectangle(x + gap + (locked ? picture + gap : 0), y + gap, picture, picture);
    }

    public static int Run(string path)
    {
        if (!HiddenWindow.Open("The item pictures need one")) return 1;
        SceneRenderer.Init();
        bool ok = Write(Path.GetFullPath(path));
        SceneRenderer.Unload();
        Raylib.CloseWindow();
        return ok ? 0 : 1;
    }

    private static bool Write(string path)
    {
        var pictures = SceneRenderer.itemPictures!;
        // Made first: making one draws into textures of its own, which would end the sheet's.
        foreach (var item in ItemLook.items) pictures.Find($"apparel_{item}_locked", out _);
        var sheet = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(sheet);
        Raylib.ClearBackground(background);
        for (int i = 0; i < ItemLook.items.Length; i++) DrawCell(pictures, i);
        Raylib.EndTextureMode();
        Raylib.EndDrawing();
        var image = Raylib.LoadImageFromTexture(sheet.Texture);
        Raylib.ImageFlipVertical(ref image);
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(sheet);
        if (!ok) { Console.Error.WriteLine($"{CommandLine.programName}: could not write {path}"); return false; }
        Console.WriteLine($"{ItemLook.items.Length} items drawn in {pictures.makingMilliseconds:0} ms ({pictures.makingMilliseconds / Math.Max(1, pictures.count):0.0} ms each): {path}");
        return true;
    }

    private static void DrawCell(ItemPictures pictures, int index)
    {
        var item = ItemLook.items[index];
        for (int side = 0; side < 2; side++)
        {
            bool locked = side == 1;
            var rect = PictureRect(index, locked);
            var back = new Rectangle(rect.X - 4, rect.Y - 4, rect.Width + 8, rect.Height + 8);
            Raylib.DrawRectangleRounded(back, 0.18f, 8, tileEdge);
            Raylib.DrawRectangleRounded(new Rectangle(back.X + 3, back.Y + 3, back.Width - 6, back.Height - 6), 0.16f, 8, tiles[(index + index / columns) % 2]);
            var found = pictures.Find(locked ? $"apparel_{item}_locked" : $"apparel_{item}", out bool asLocked);
            if (found != null) ImagePainter.DrawPicture(found, asLocked, rect, 1f, greyed: false);
        }
        var first = PictureRect(index, false);
        Raylib.DrawText(item.ToString(), (int)first.X, (int)(first.Y + picture + 8), 18, RColor.White);
    }
}
