using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// One rarity tab of a section: its grid of tiles, made once from the catalogue's list and
/// refreshed from the save record each time it shows. The basic tab also offers the random
/// unlock by video and highlights the next item to get.
/// </summary>
public sealed partial class ShopPanelController : Behaviour
{
    public PanelType panelType;
    public ApparelType sectionType;
    public Prefab shopItemTemplate = null!;
    /// <summary>Where the tiles go (the grid inside the scroll view); the panel itself when unset.</summary>
    public Transform? itemsContainer;
    public ShopItemController[] items = [];
    public Apparel[] order = [];
    public GameObject? buyWithGemsButton;
    public GameObject? buyWithRewardedVideo;
    /// <summary>The grid: tiles per row and the room each takes, in canvas units.</summary>
    public int columns = 3;
    public Vector2 cellSize = new(160f, 168f);
    public float gridPadding = 8f;

    private readonly List<ShopItemController> candidates = new();

    protected override void Awake()
    {
        InitPanel();
        GameEvents.OnShopItemSelected.Add(this, TryToShowRewardedVideoButton);
        RV_Manager.OnRewardedVideoCompleted.Add(this, HandleRewardedVideoCompleted);
        ShopUI.OnUnlockedPanelHidden.Add(this, HighlightNextItemToUnlock);
    }

    protected override void OnEnable() => SetupPanel();

    public void InitPanel()
    {
        var section = GetComponentInParent<ShopSectionController>();
        if (section != null) sectionType = section.sectionType;
        order = GameDesign.Instance!.GetShopScriptableObject().GetApparelsByTypeAndRarity(sectionType, panelType);
        items = new ShopItemController[order.Length];
        var parent = itemsContainer ?? transform;
        for (int i = 0; i < order.Length; i++)
        {
            var tile = shopItemTemplate.Instantiate(parent);
            tile.name = "ShopItem_" + order[i];
            tile.SetActive(true);
            Place(tile.GetComponent<RectTransform>()!, i);
            items[i] = tile.GetComponent<ShopItemController>()!;
        }
        if (itemsContainer != null)
        {
            var content = itemsContainer.gameObject.GetComponent<RectTransform>()!;
            int rows = (order.Length + columns - 1) / Math.Max(1, columns);
            content.sizeDelta = new Vector2(content.sizeDelta.X, rows * cellSize.Y + gridPadding * 2f);
        }
    }

    private void Place(RectTransform tile, int index)
    {
        int cols = Math.Max(1, columns);
        tile.SetAnchor(Vector2.Zero);
        tile.anchoredPosition = new Vector2(gridPadding + (index % cols + 0.5f) * cellSize.X, gridPadding + (index / cols + 0.5f) * cellSize.Y);
    }

    public void SetupPanel()
    {
        for (int i = 0; i < items.Length; i++) items[i].SetupItem(sectionType, order[i]);
        if (panelType != PanelType.basic)
        {
            buyWithGemsButton?.SetActive(false);
            buyWithRewardedVideo?.SetActive(false);
            return;
        }
        HighlightNextItemToUnlock();
    }

    /// <summary>The first tile the player does not own yet (a tile waiting to be claimed counts), or none.</summary>
    public ShopItemController? GetNextItemToUnlock()
    {
        for (int i = 0; i < items.Length; i++)
            if (!items[i].isUnlocked) return items[i];
        return null;
    }

    public void HighlightNextItemToUnlock()
    {
        if (!gameObject.activeInHierarchy) return;
        var next = GetNextItemToUnlock();
        if (next != null)
        {
            next.SelectItem();
            return;
        }
        buyWithRewardedVideo?.SetActive(false);
        buyWithGemsButton?.SetActive(false);
    }

    public void TryToShowRewardedVideoButton(ApparelType apparelType, Apparel apparel, int cost, bool isUnlocked)
    {
        if (cost != 0) TryToShowRewardedVideoButton(GetNextItemToUnlock());
    }

    public void TryToShowRewardedVideoButton() => TryToShowRewardedVideoButton(GetNextItemToUnlock());

    public void TryToShowRewardedVideoButton(ShopItemController? next)
    {
        if (panelType != PanelType.basic || !gameObject.activeInHierarchy) return;
        buyWithRewardedVideo?.SetActive(next != null && RewardedVideoOffer.IsReady());
    }

    public void HandleRewardedVideoCompleted(RewardType rewardType)
    {
        if (rewardType == RewardType.shop && gameObject.activeInHierarchy) UnlockRandomItem();
    }

    /// <summary>Any tile not owned yet may come out, each as often as its catalogue weight says.</summary>
    public void UnlockRandomItem()
    {
        var shop = GameDesign.Instance!.GetShopScriptableObject();
        candidates.Clear();
        for (int i = 0; i < items.Length; i++)
            if (!items[i].isUnlocked) candidates.Add(items[i]);
        if (candidates.Count == 0) return;
        int total = 0;
        for (int i = 0; i < candidates.Count; i++) total += Weight(shop, candidates[i].apparel);
        int r = Rng.Range(0, total);
        for (int i = 0; i < candidates.Count; i++)
        {
            int weight = Weight(shop, candidates[i].apparel);
            if (r < weight)
            {
                candidates[i].UnlockItem();
                ShopUI.OnItemUnlocked.Invoke(candidates[i].apparel);
                return;
            }
            r -= weight;
        }
    }

    private static int Weight(ShopScriptableObject shop, Apparel apparel) =>
        shop.apparels.TryGetValue(apparel, out var config) ? config.unlockProbability : 0;
}
