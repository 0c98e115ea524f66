using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public partial class ShopPanelController : Behaviour
{
    /// <summary>The rarity of an item; also the index of its tab inside a shop section.</summary>
    public enum PanelType { basic = 0, rare = 1, epic = 2 }
}
