namespace BrawlerRun.Engine;

/// <summary>
/// Where text sits in its rect. The value is row * 3 + column, rows from the top, columns
/// from the left, so value % 3 and value / 3 give the horizontal and vertical position.
/// </summary>
public enum TextAnchor
{
    UpperLeft = 0, UpperCenter = 1, UpperRight = 2,
    MiddleLeft = 3, MiddleCenter = 4, MiddleRight = 5,
    LowerLeft = 6, LowerCenter = 7, LowerRight = 8,
}
