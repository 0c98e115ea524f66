/*
 * Checks TextLayout's font fitting, line placement and newline splitting without a real font.
 * Monospace stands in for the measurer, with widths and heights simple enough to work out the
 * expected numbers by hand.
 */
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

public sealed class TextLayoutTests
{
    /// <summary>Every letter half the size wide, lines exactly the size tall.</summary>
    private sealed class Monospace : ITextMeasure
    {
        public float LineWidth(ReadOnlySpan<char> line, float size) => line.Length * size * 0.5f;

        public float LineHeight(float size) => size;
    }

    private static readonly Monospace measure = new();

    /// <summary>
    /// The first case solves 11 * 0.5 * size = 300, giving about 54.5; the four-line case gives 100
    /// / 4 = 25.
    /// </summary>
    [Theory]
    [InlineData("TAP TO PLAY", 300f, 100f, 10f, 72f, 54.5f)]  // width-bound: 11 letters in 300 px
    [InlineData("GO", 300f, 100f, 10f, 72f, 72f)]             // fits at the largest size
    [InlineData("GO", 300f, 40f, 10f, 72f, 40f)]              // height-bound
    [InlineData("A\nB\nC\nD", 300f, 100f, 10f, 72f, 25f)]     // four lines share the height
    [InlineData("A VERY LONG LABEL INDEED", 60f, 100f, 12f, 72f, 12f)] // never below the minimum
    public void Auto_size_is_the_largest_that_fits(string text, float w, float h, float min, float max, float expected)
    {
        float size = TextLayout.FitSize(text, w, h, min, max, measure);
        // The result may fall 2% short but exceed the expected size by just 0.1%, since a larger
        // size would overflow the box.
        Assert.InRange(size, expected * 0.98f, expected * 1.001f);
        // At the minimum size the text may overflow: 24 letters at size 12 are 144 wide in a box
        // of 60.
        if (size > min) Assert.True(TextLayout.BlockWidth(text, size, measure) <= w && size * TextLayout.LineCount(text) <= h);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 20f)]
    [InlineData(TextAnchor.UpperCenter, 60f, 20f)]
    [InlineData(TextAnchor.UpperRight, 110f, 20f)]
    [InlineData(TextAnchor.MiddleLeft, 10f, 60f)]
    [InlineData(TextAnchor.MiddleCenter, 60f, 60f)]
    [InlineData(TextAnchor.LowerRight, 110f, 100f)]
    [InlineData(TextAnchor.LowerCenter, 60f, 100f)]
    public void Lines_sit_where_the_alignment_says(TextAnchor alignment, float x, float firstLineTop)
    {
        // A 200 x 100 rect at (10, 20) holding two lines 100 wide and 10 tall.
        var rect = new Rect(10f, 20f, 200f, 100f);
        // Centred x is 10 + (200 - 100) / 2 = 60. The two lines form a block 20 tall, so the
        // middle top is 20 + (100 - 20) / 2 = 60 and the lower top is 100.
        var first = TextLayout.LineOrigin(rect, alignment, 100f, 0, 2, 10f);
        var second = TextLayout.LineOrigin(rect, alignment, 100f, 1, 2, 10f);
        Assert.Equal(x, first.X, 0.001f);
        Assert.Equal(firstLineTop, first.Y, 0.001f);
        Assert.Equal(first.Y + 10f, second.Y, 0.001f);
    }

    [Fact]
    public void Lines_split_on_newlines_including_a_trailing_empty_one()
    {
        var lines = new List<string>();
        const string text = "Lv. 12\n\nBOSS\n";
        // The loop runs at text.Length too, because the final newline leaves one empty line to
        // read there; NextLine must then return a position past the end to stop it.
        for (int at = 0; at <= text.Length;)
        {
            at = TextLayout.NextLine(text, at, out var line);
            lines.Add(line.ToString());
        }
        Assert.Equal(["Lv. 12", "", "BOSS", ""], lines);
        Assert.Equal(lines.Count, TextLayout.LineCount(text));
    }
}
