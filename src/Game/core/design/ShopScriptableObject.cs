namespace BrawlerRun.Game;

/// <summary>The shop catalogue (placeholder until the design records land).</summary>
public sealed class ShopScriptableObject
{
    public Apparel[] rareGlovesOrder = [];
    public Apparel[] rareCapsOrder = [];
}
