namespace BrawlerRun.Game;

/// <summary>A real-money package of prizes; its id is the store product id.</summary>
public sealed partial class ShopBundle
{
    public string bundleId = "";
    public string bundleSprite = "";
    public int gemsPrize;
    public Apparel[] apparelsPrize = [];
    public PowerupType[] powerupsPrize = [];
}
