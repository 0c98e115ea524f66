using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests;

/// <summary>
/// The screens after a level as the game scene builds them, without the level: the counter,
/// the prize display, the chest room and (when asked) the gift screen, built again by every
/// reload, which the test counts.
/// </summary>
public abstract class AfterLevelTest : ScreensTest
{
    protected readonly PlayerData data;
    protected readonly ShopScriptableObject shop;
    private readonly bool withGift;

    protected AfterLevelTest(bool withGift)
    {
        this.withGift = withGift;
        data = NewCore().playerData;
        shop = GameDesign.Instance!.GetShopScriptableObject();
        SceneManager.Register(GameApp.gameSceneIndex, "Game", () => { reloads++; BuildScreens(); });
        BuildScreens();
    }

    private void BuildScreens()
    {
        new GameObject("ObjectPooler").AddComponent<ObjectPooler>(p => p.pools = [MoneyUIBuilder.GemPool()]);
        MoneyUIBuilder.Build();
        PrizesSpawnerBuilder.Build();
        KeyChestRoomBuilder.Build();
        if (withGift) GiftUIBuilder.Build();
    }

    /// <summary>This scene's chest room (a reload builds a new one).</summary>
    protected static KeyChestRoomUI room => KeyChestRoomUI.instance!;

    /// <summary>The rare items in the gift screen's order: gloves and caps in turn.</summary>
    protected List<Apparel> GiftOrder()
    {
        var order = new List<Apparel>();
        for (int i = 0; i < Math.Max(shop.rareGlovesOrder.Length, shop.rareCapsOrder.Length); i++)
        {
            if (i < shop.rareGlovesOrder.Length) order.Add(shop.rareGlovesOrder[i]);
            if (i < shop.rareCapsOrder.Length) order.Add(shop.rareCapsOrder[i]);
        }
        return order;
    }

    protected static bool Open(Canvas? canvas) => canvas != null && canvas.enabled;
}
