namespace BrawlerRun.Engine;

public sealed partial class Tweener
{
    /// <summary>What the tween writes each tick.</summary>
    internal enum Property { LocalPosition, AnchoredPosition, LocalScale, GraphicAlpha, GroupAlpha, Value }
}
