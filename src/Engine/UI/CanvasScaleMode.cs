namespace BrawlerRun.Engine;

/// <summary>How a canvas turns the window size into its scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>The smaller of the width and height ratios: the whole reference always fits, extra room goes to the longer side.</summary>
    Expand = 0,
    /// <summary>A blend (in log space) of the width ratio (match 0) and the height ratio (match 1).</summary>
    MatchWidthOrHeight = 1,
}
