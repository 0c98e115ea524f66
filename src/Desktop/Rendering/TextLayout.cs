using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Where the lines of a text go in a rect: the size that fits (for auto-sized text) and each
/// line's top-left corner for the nine alignments. Lines split on '\n'; nothing allocates.
/// </summary>
public static class TextLayout
{
    /// <summary>The next line starting at <paramref name="start"/>; returns where the one after begins (past the end when none).</summary>
    public static int NextLine(string text, int start, out ReadOnlySpan<char> line)
    {
        int end = text.IndexOf('\n', start);
        if (end < 0) end = text.Length;
        line = text.AsSpan(start, end - start);
        return end + 1;
    }

    public static int LineCount(string text)
    {
        int n = 1;
        foreach (char c in text) if (c == '\n') n++;
        return n;
    }

    /// <summary>The widest line at <paramref name="size"/>.</summary>
    public static float BlockWidth(string text, float size, ITextMeasure measure)
    {
        float widest = 0f;
        for (int at = 0; at <= text.Length;)
        {
            at = NextLine(text, at, out var line);
            widest = MathF.Max(widest, measure.LineWidth(line, size));
        }
        return widest;
    }

    /// <summary>The largest size between the bounds at which the whole block fits the rect (the smallest bound when nothing fits).</summary>
    public static float FitSize(string text, float width, float height, float minSize, float maxSize, ITextMeasure measure)
    {
        if (maxSize < minSize) maxSize = minSize;
        float size = maxSize;
        // Width grows nearly in proportion to size; a second pass settles rounding in the metrics.
        for (int pass = 0; pass < 2; pass++)
        {
            float w = BlockWidth(text, size, measure);
            float h = measure.LineHeight(size) * LineCount(text);
            float k = MathF.Min(w > 0f ? width / w : 1f, h > 0f ? height / h : 1f);
            if (k >= 1f) break;
            size = MathF.Max(minSize, size * k * 0.995f);
        }
        return size;
    }

    /// <summary>The top-left corner of line <paramref name="index"/> of <paramref name="lineCount"/>, <paramref name="lineWidth"/> wide, in the rect.</summary>
    public static Vector2 LineOrigin(Rect rect, TextAnchor alignment, float lineWidth, int index, int lineCount, float lineHeight)
    {
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float x = column switch
        {
            0 => rect.x,
            1 => rect.x + (rect.width - lineWidth) * 0.5f,
            _ => rect.xMax - lineWidth,
        };
        float block = lineHeight * lineCount;
        float top = row switch
        {
            0 => rect.y,
            1 => rect.y + (rect.height - block) * 0.5f,
            _ => rect.yMax - block,
        };
        return new Vector2(x, top + index * lineHeight);
    }
}
