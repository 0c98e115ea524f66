using BrawlerRun.Game;
using Raylib_cs;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>The pictures as a window draws them: each item its own, its silhouette its shape.</summary>
public sealed class ItemPictureSheetTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "br-pictures-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Two_gloves_show_two_different_pictures_and_their_locked_shapes_are_dark()
    {
        if (GameProcess.XvfbRun == null) return; // a machine with no virtual display; CI has one
        var sheet = Path.Combine(folder, "sheet.png");
        using (var game = GameProcess.Windowed("", Path.Combine(folder, "ids"), "--item-pictures", sheet))
        {
            var (code, stderr) = game.Exit();
            Assert.True(code == 0, stderr);
        }
        var image = Raylib.LoadImage(sheet);
        try
        {
            var black = Cell(image, Apparel.glovesBlack, false);
            var ball = Cell(image, Apparel.basket, false);
            var blackLocked = Cell(image, Apparel.glovesBlack, true);
            foreach (var cell in new[] { black, ball, blackLocked }) Assert.InRange(cell.coverage, 0.15f, 0.85f);
            // Shaded, not flat: many colours; and not one shared glove icon: each its own colours.
            Assert.True(black.colours > 40 && ball.colours > 40, $"{black.colours}, {ball.colours} colours");
            Assert.True(Distance(black.mean, ball.mean) > 0.25f, $"{black.mean} vs {ball.mean}");
            Assert.True(blackLocked.mean.Length() < 0.45f, $"a dark silhouette, not {blackLocked.mean}");
            Assert.InRange(blackLocked.coverage / black.coverage, 0.85f, 1.25f);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private readonly record struct Covered(float coverage, int colours, System.Numerics.Vector3 mean);

    // What differs from the tile under a picture: how much of it, how many colours, their mean.
    private static Covered Cell(Image image, Apparel item, bool locked)
    {
        var rect = ItemPictureSheet.PictureRect(Array.IndexOf(ItemLook.items, item), locked);
        var tile = Raylib.GetImageColor(image, (int)(rect.X + rect.Width / 2), (int)rect.Y + 2); // the tile, above the picture
        var colours = new HashSet<int>();
        var sum = System.Numerics.Vector3.Zero;
        int covered = 0, all = 0;
        for (int y = (int)rect.Y; y < (int)(rect.Y + rect.Height); y++)
            for (int x = (int)rect.X; x < (int)(rect.X + rect.Width); x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                all++;
                if (Math.Abs(c.R - tile.R) + Math.Abs(c.G - tile.G) + Math.Abs(c.B - tile.B) < 24) continue;
                covered++;
                colours.Add(c.R << 16 | c.G << 8 | c.B);
                sum += new System.Numerics.Vector3(c.R, c.G, c.B) / 255f;
            }
        return new Covered(covered / (float)all, colours.Count, covered > 0 ? sum / covered : default);
    }

    private static float Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => (a - b).Length();
}
