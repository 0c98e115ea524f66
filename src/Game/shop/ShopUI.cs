using System.Globalization;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The shop screen: the section tabs, the buy-with-gems and random-unlock-by-video buttons and
/// the panel that shows a newly won item. Escape (or the back button) closes the panel first,
/// then the shop.
/// </summary>
public sealed class ShopUI : Behaviour
{
    public static readonly GameEvent<Apparel> OnItemUnlocked = new(nameof(OnItemUnlocked));
    public static readonly GameEvent OnUnlockedPanelHidden = new(nameof(OnUnlockedPanelHidden));

    public GameObject canvas = null!;
    public Canvas screenCanvas = null!;
    public GameObject[] sections = [];
    public RectTransform[] sectionButtons = [];
    public GameObject rv_button = null!;
    public GameObject buyWithGemButton = null!;
    public Text buyWithGemText = null!;
    public GameObject unlockedObjectPanel = null!;
    public Image unlockedObjectImage = null!;
    public Apparel lastItemSelected;
    public int lastItemCost;

    /// <summary>The screen's drawing order, and the order while the unlocked-item panel is up.</summary>
    public int sortingOrder = 5, sortingOrderWithPanel = 7;

    /// <summary>The frame the back key last closed something here: the settings leave that press alone.</summary>
    private static int backTakenFrame = -1;

    protected override void Awake()
    {
        canvas.SetActive(false);
        rv_button.SetActive(false);
        buyWithGemButton.SetActive(false);
        unlockedObjectPanel.SetActive(false);
        GameEvents.OnShopEnter.Add(this, ShowCanvas);
        GameEvents.OnShopItemSelected.Add(this, ShowBuyButton);
        OnItemUnlocked.Add(this, ShowUnlockedPanel);
        RV_Manager.OnRewardedVideoCompleted.Add(this, HandleOnRwardedVideoCompleted);
    }

    protected override void Update()
    {
        if (!canvas.activeSelf || !(Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Back))) return;
        backTakenFrame = Time.frameCount;
        if (unlockedObjectPanel.activeSelf) HideUnlockedPanel();
        else BackButton();
    }

    /// <summary>Whether the back key belongs to the shop this frame (open, or just closed by it).</summary>
    public static bool TakesBackKey() => backTakenFrame == Time.frameCount || (open != null && open.canvas.activeSelf);

    /// <summary>The shop screen that is up, if any.</summary>
    private static ShopUI? open;

    protected override void OnDestroy()
    {
        if (open == this) open = null;
    }

    public bool isOpen => canvas.activeSelf;

    public void ShowCanvas()
    {
        open = this;
        canvas.SetActive(true);
        SwitchSection(0);
    }

    /// <summary>The section tabs sit in a row: the closed ones sink a little and go quiet, the open one stands up in colour.</summary>
    public void SwitchSection(int sectionIndex)
    {
        for (int i = 0; i < sections.Length; i++)
        {
            sections[i].SetActive(false);
            SetSectionTab(i, closedTabPivot, closedTabColor);
        }
        if (sectionIndex < 0 || sectionIndex >= sections.Length) return;
        SetSectionTab(sectionIndex, new Vector2(0.5f, 0.5f), openTabColor);
        sections[sectionIndex].SetActive(true);
    }

    public Vector2 closedTabPivot = new(0.5f, 0.4f);
    public Color openTabColor = UiStyle.blue, closedTabColor = UiStyle.switchFace;

    private void SetSectionTab(int i, Vector2 pivot, Color colour)
    {
        if (i >= sectionButtons.Length) return;
        sectionButtons[i].pivot = pivot;
        var face = sectionButtons[i].gameObject.GetComponent<Image>();
        if (face != null) face.color = colour;
    }

    public void BackButton()
    {
        GameEvents.OnShopExit.Invoke();
        canvas.SetActive(false);
        if (open == this) open = null;
    }

    public void ShowRV()
    {
        RewardedVideoOffer.Show(RewardType.shop);
        rv_button.SetActive(false);
    }

    public void BuyWithGemButton()
    {
        var data = SaveLoadManager.Instance!.playerData;
        if (data.currentMoney < lastItemCost && !(SaveLoadManager.isGodMode && data.infiniteGems)) return;
        buyWithGemButton.SetActive(false);
        GameEvents.OnItemBought.Invoke(lastItemSelected, lastItemCost);
        ShowUnlockedPanel(lastItemSelected);
        AnalyticsManager.FireEconomyEvent("ShopExchange", "Gems", lastItemCost, lastItemSelected.ToString(), 1);
    }

    public void ShowBuyButton(ApparelType apparelType, Apparel apparel, int cost, bool isUnlocked)
    {
        if (isUnlocked)
        {
            buyWithGemButton.SetActive(false);
            return;
        }
        lastItemSelected = apparel;
        lastItemCost = cost;
        if (cost == 0)
        {
            buyWithGemButton.SetActive(false);
            return;
        }
        buyWithGemText.text = cost.ToString(CultureInfo.InvariantCulture);
        buyWithGemButton.SetActive(true);
    }

    public void HandleOnRwardedVideoCompleted(RewardType rewardType)
    {
        if (rewardType == RewardType.claimGiftInShop) GameEvents.OnItemClaimedInShop.Invoke(lastItemSelected);
    }

    public void ShowUnlockedPanel(Apparel item)
    {
        var shop = GameDesign.Instance!.GetShopScriptableObject();
        unlockedObjectImage.sprite = shop.apparels.TryGetValue(item, out var config) ? config.unlockedSprite : "";
        float scale = lastItemCost == 0 ? 0.7f : 1f;
        unlockedObjectImage.rectTransform.localScale = new Vector3(scale, scale, 1f);
        screenCanvas.sortingOrder = sortingOrderWithPanel;
        unlockedObjectPanel.SetActive(true);
    }

    public void HideUnlockedPanel()
    {
        screenCanvas.sortingOrder = sortingOrder;
        unlockedObjectPanel.SetActive(false);
        OnUnlockedPanelHidden.Invoke();
    }

    // Rules every part of the shop shares --------------------------------------------------

    /// <summary>Something in the catalogue is for sale, affordable and not owned yet.</summary>
    public static bool ShouldShowShopBadge()
    {
        var data = SaveLoadManager.Instance?.playerData;
        var shop = GameDesign.Instance?.GetShopScriptableObject();
        if (data == null || shop == null) return false;
        foreach (var (apparel, config) in shop.apparels)
        {
            if (config.price >= 1 && config.price <= data.currentMoney && data.apparelsUnlocked?.Contains(apparel) != true) return true;
        }
        return false;
    }

    /// <summary>Owned: bought, won or given; the three defaults are worn from the start and always owned.</summary>
    public static bool IsOwned(Apparel apparel) =>
        apparel is Apparel.defaultGloves or Apparel.defaultCap or Apparel.noVfx ||
        SaveLoadManager.Instance?.playerData.apparelsUnlocked?.Contains(apparel) == true;

    public static Apparel EquippedOf(ApparelType type)
    {
        var data = SaveLoadManager.Instance!.playerData;
        return type switch
        {
            ApparelType.caps => data.lastCapEquipped,
            ApparelType.vfx => data.lastVfxEquipped,
            _ => data.lastGlovesEquipped,
        };
    }

    /// <summary>What a slot goes back to when its item is taken off; false for a type with no slot.</summary>
    public static bool TryDefaultOf(ApparelType type, out Apparel fallback)
    {
        fallback = type switch
        {
            ApparelType.gloves => Apparel.defaultGloves,
            ApparelType.caps => Apparel.defaultCap,
            ApparelType.vfx => Apparel.noVfx,
            _ => (Apparel)(-1),
        };
        return (int)fallback >= 0;
    }

    public static string PriceText(int price) => price.ToString(CultureInfo.InvariantCulture);
}
