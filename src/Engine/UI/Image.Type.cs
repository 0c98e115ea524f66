namespace BrawlerRun.Engine;

public sealed partial class Image
{
    /// <summary>Simple stretches the sprite; Sliced keeps its corners; Filled shows <see cref="fillAmount"/> of it.</summary>
    public enum Type { Simple = 0, Sliced = 1, Filled = 2 }
}
