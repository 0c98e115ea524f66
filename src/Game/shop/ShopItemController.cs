/*
 * Draws one shop item and turns taps into shop events. ShopPanelController calls SetupItem on its
 * tiles when the panel is enabled, which rebuilds the look from the catalogue entry and the save;
 * SelectItem then serves both taps and the panel's own highlighting. Tiles do not know each other:
 * a choice goes out through GameEvents.OnShopItemSelected, and a tile drops its own marks when the
 * event names another item. Gem purchases, claimed gifts and random unlocks end in UnlockItem,
 * which records ownership in the save data.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// One item tile. Its state is never kept between openings: every time its panel shows, the
/// tile reads the save record again (owned, waiting to be claimed, for sale, or a gift).
/// </summary>
public sealed class ShopItemController : Behaviour
{
    public ApparelType apparelType;
    public Apparel apparel;
    public Image backgroundImage = null!;
    public Image apparelImage = null!;
    public GameObject selectedOutline = null!;
    public GameObject equippedBadge = null!;
    public GameObject lockedIcon = null!;
    public string questionMarkSprite = "question_mark";
    public GameObject claimWithRvButton = null!;
    public bool isSelected;
    /// <summary>
    /// ShopPanelController reads this to pick the next tile to highlight and to gather the
    /// candidates of the random unlock.
    /// </summary>
    public bool isUnlocked;
    public int price;

    /// <summary>The price tag (gem and number) under a tile for sale, and the "?" over a gift.</summary>
    public GameObject? priceTag;
    public Text? priceText;
    public GameObject? questionMark;

    /// <summary>The tile's colour while locked; an owned tile turns white.</summary>
    public Color lockedColor = new(0.36f, 0.3f, 0.62f);

    protected override void Awake()
    {
        GameEvents.OnShopItemSelected.Add(this, DeselectItem);
        GameEvents.OnItemBought.Add(this, HandleItemBought);
        GameEvents.OnItemClaimedInShop.Add(this, HandleItemClaimed);
    }

    private static PlayerData Data => SaveLoadManager.Instance!.playerData;

    public void SetupItem(ApparelType type, Apparel item)
    {
        isSelected = false;
        apparelType = type;
        apparel = item;
        var config = Config();
        // An item with no catalogue entry gets price 0 and so is treated like a gift, not a sale.
        price = config?.price ?? 0;
        // The tile is reused between openings, so the marks go off first; the branches below only
        // switch on what their state needs.
        ShowPriceTag(false);
        questionMark?.SetActive(false);
        claimWithRvButton.SetActive(false);
        selectedOutline.SetActive(false);
        equippedBadge.SetActive(false);
        backgroundImage.color = lockedColor;
        if (ShopUI.IsOwned(item))
        {
            isUnlocked = true;
            SetShopItemAsUnlocked();
        }
        else if (Data.apparelsToClaim?.Contains(item) == true)
        {
            SetShopItemAsUnlocked();
            claimWithRvButton.SetActive(true);
        }
        else
        {
            isUnlocked = false;
            SetShopItemAsLocked(config);
        }
        if (ShopUI.EquippedOf(type) == item)
        {
            equippedBadge.SetActive(true);
            isSelected = true;
        }
    }

    private void SetShopItemAsLocked(ApparelConfig? config)
    {
        SetPictureScale(1f);
        // A price of 50 shows the locked picture, the lock and the tag; a price of 0 shows the
        // question mark in place of the item's picture.
        if (price > 0)
        {
            apparelImage.sprite = config?.lockedSprite ?? "";
            lockedIcon.SetActive(true);
            ShowPriceTag(true);
        }
        else
        {
            apparelImage.sprite = questionMarkSprite;
            lockedIcon.SetActive(false);
            questionMark?.SetActive(true);
        }
    }

    public void SetShopItemAsUnlocked()
    {
        apparelImage.sprite = Config()?.unlockedSprite ?? "";
        backgroundImage.color = Color.white;
        lockedIcon.SetActive(false);
        questionMark?.SetActive(false);
        ShowPriceTag(false);
        // Relies on price being set already, as SetupItem does before calling this; free items are
        // drawn at 85% size.
        SetPictureScale(price == 0 ? 0.85f : 1f);
    }

    /// <summary>A tap on the tile.</summary>
    public void SelectItem()
    {
        // Tested before isSelected, because trying on an item for sale clears isSelected on the
        // worn tile but leaves its badge, and a tap there must still take the item off.
        if (equippedBadge.activeSelf)
        {
            Unequip();
            return;
        }
        if (isSelected) return;
        if (isUnlocked || price > 0)
        {
            if (isUnlocked) equippedBadge.SetActive(true);
            else selectedOutline.SetActive(true);
            isSelected = true;
            GameEvents.OnShopItemSelected.Invoke(apparelType, apparel, price, isUnlocked);
            AnalyticsManager.FireShopProductSelectedEvent(apparel.ToString(), apparel.ToString());
            return;
        }
        if (!claimWithRvButton.activeSelf || !RewardedVideoOffer.IsReady()) return;
        RewardedVideoOffer.Show(RewardType.claimGiftInShop);
        // Cost 0 and not unlocked make ShopUI remember this item without offering the gem button;
        // a completed claim video then raises OnItemClaimedInShop for the remembered item, which
        // leads back to UnlockItem.
        GameEvents.OnShopItemSelected.Invoke(apparelType, apparel, 0, false);
    }

    // Tapping the worn item again puts the slot's default back on.
    private void Unequip()
    {
        // With no default to put on instead, the item stays worn.
        if (!ShopUI.TryDefaultOf(apparelType, out var fallback)) return;
        equippedBadge.SetActive(false);
        isSelected = false;
        GameEvents.OnShopItemSelected.Invoke(apparelType, fallback, price, true);
    }

    public void DeselectItem(ApparelType type, Apparel item, int cost, bool unlocked)
    {
        if (item == apparel) return;
        isSelected = false;
        selectedOutline.SetActive(false);
        // Only an owned choice replaces what is worn; highlighting an item for sale does not.
        if (unlocked) equippedBadge.SetActive(false);
    }

    public void HandleItemBought(Apparel item, int cost)
    {
        if (item == apparel) UnlockItem();
    }

    public void HandleItemClaimed(Apparel item)
    {
        if (item == apparel) UnlockItem();
    }

    /// <summary>
    /// The save lists are updated before the event goes out, so listeners reading them find the
    /// item owned. A missing list is created, and an item already listed is not added twice. No
    /// gems are deducted here.
    /// </summary>
    public void UnlockItem()
    {
        equippedBadge.SetActive(true);
        selectedOutline.SetActive(false);
        claimWithRvButton.SetActive(false);
        isUnlocked = true;
        isSelected = true;
        SetShopItemAsUnlocked();
        var unlocked = Data.apparelsUnlocked ??= new();
        if (!unlocked.Contains(apparel)) unlocked.Add(apparel);
        Data.apparelsToClaim?.Remove(apparel);
        GameEvents.OnShopItemSelected.Invoke(apparelType, apparel, price, true);
    }

    /// <summary>Waiting to be claimed: its picture shows, but it is not the player's yet.</summary>
    public bool toClaim => claimWithRvButton.activeSelf;

    /// <summary>
    /// Null when the design, the shop or the item's entry is missing; callers then fall back to
    /// price 0 or an empty sprite name.
    /// </summary>
    private ApparelConfig? Config()
    {
        var shop = GameDesign.Instance?.GetShopScriptableObject();
        return shop != null && shop.apparels.TryGetValue(apparel, out var config) ? config : null;
    }

    private void ShowPriceTag(bool shown)
    {
        if (priceTag == null) return;
        priceTag.SetActive(shown);
        if (shown && priceText != null) priceText.text = ShopUI.PriceText(price);
    }

    private void SetPictureScale(float scale) => apparelImage.rectTransform.localScale = new Vector3(scale, scale, 1f);
}
