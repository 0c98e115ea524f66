namespace BrawlerRun.Desktop.Rendering;

/// <summary>Text metrics in pixels for a given font size.</summary>
public interface ITextMeasure
{
    float LineWidth(ReadOnlySpan<char> line, float size);

    float LineHeight(float size);
}
