/*
 * Picks the sizeDelta component SetSizeWithCurrentAnchors writes: Horizontal sets X, anything else
 * Y.
 */
namespace BrawlerRun.Engine;

public sealed partial class RectTransform
{
    public enum Axis { Horizontal = 0, Vertical = 1 }
}
