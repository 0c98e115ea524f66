/*
 * Draws one tile of the daily calendar and pays out its prize. Setup reads the shared player data
 * and arms the button only for an opened, unclaimed day; it must run before ClaimButton, which
 * relies on the day and colour it stores. ClaimButton marks the day, picks an item or gems, saves,
 * hands over the prize and runs Setup again to redraw the tile. The preview and the draw both take
 * their items from Candidates, so an owned item leaves both.
 */
using System.Globalization;
using BrawlerRun.Engine;
using PanelType = BrawlerRun.Game.ShopPanelController.PanelType;

namespace BrawlerRun.Game;

/// <summary>One day's tile of the seven-day calendar: locked, claimable, or claimed.</summary>
public sealed class DailyRewardSlot : Behaviour
{
    public static readonly GameEvent OnDailyRewardClaimed = new(nameof(OnDailyRewardClaimed));

    public Text dayText = null!;
    public GameObject claimButtonGraphic = null!;
    public GameObject gemPrize = null!;
    public Text gemPrizeText = null!;
    public GameObject skinPrize = null!;
    /// <summary>The item picture on the tile: a mystery one of the rarity until the slot is claimed.</summary>
    public Image skinPicture = null!;
    /// <summary>The item's frame, in its rarity's colour.</summary>
    public Image skinBackground = null!;
    public GameObject mysteryMark = null!;
    public GameObject claimedPanel = null!;
    public Image backgroundImage = null!;
    public Button button = null!;
    public Color backgroundClaimColor, backgroundNormalColor, day7backgroundClaimColor;
    /// <summary>
    /// Counts from 0 and indexes both the design's rewards and the saved claims; the tile's text
    /// adds 1.
    /// </summary>
    public int day;
    public Color uiBackgroundColor;
    /// <summary>The item this slot gave in this scene, shown on its tile.</summary>
    public Apparel? wonItem;

    private static PlayerData data => SaveLoadManager.Instance!.playerData;

    private DailyRewardsScriptableObject.DailyReward reward => GameDesign.Instance!.dailyRewardsScriptableObject.dailyRewards[day];

    public void Setup(int day, Color uiBackgroundColor)
    {
        this.uiBackgroundColor = uiBackgroundColor;
        this.day = day;
        dayText.text = "Day " + (day + 1).ToString(CultureInfo.InvariantCulture);
        // Read only after the day field is set, because reward indexes by that field.
        var prize = reward;
        skinPrize.SetActive(prize.rewardType != DailyRewardsScriptableObject.DailyRewardType.gems);
        gemPrize.SetActive(!skinPrize.activeSelf);
        if (gemPrize.activeSelf) gemPrizeText.text = "+" + prize.gems.ToString(CultureInfo.InvariantCulture);
        else ShowItem(prize.apparelRarity);
        // Setup runs again on every refresh and after a claim; without this, each run would add
        // another ClaimButton call to a single click.
        button.onClick.RemoveAllListeners();
        button.interactable = false;
        claimedPanel.SetActive(false);
        claimButtonGraphic.SetActive(false);
        backgroundImage.color = backgroundNormalColor;
        // The saved value counts opened days: at 3, days 0 to 2 go on and day 3 keeps the locked
        // look set above. At 0 every tile stops here, before the claims array is read.
        if (day >= data.dailyRewardCurrentDay) return;
        if (data.dailyRewardsClaimed![day])
        {
            claimedPanel.SetActive(true);
            return;
        }
        backgroundImage.color = day == DailyRewardsScriptableObject.days - 1 ? day7backgroundClaimColor : backgroundClaimColor;
        button.onClick.AddListener(ClaimButton);
        button.interactable = true;
        claimButtonGraphic.SetActive(true);
    }

    /// <summary>The won item, or the silhouette of one the rarity can still give under a "?".</summary>
    private void ShowItem(PanelType rarity)
    {
        var shop = GameDesign.Instance!.shopScriptableObject;
        skinBackground.color = ShopUIBuilder.RarityColour(rarity);
        if (wonItem is { } won && shop.apparels.TryGetValue(won, out var wonConfig))
        {
            skinPicture.sprite = wonConfig.unlockedSprite;
            mysteryMark.SetActive(false);
            return;
        }
        var candidates = Candidates(rarity);
        // The first candidate is only a preview; the claim draws at random. With nothing left to
        // win, the rarity's first item stands in, owned or not, and a fixed sprite covers empty
        // lists.
        var shown = candidates.Count > 0 ? candidates[0] : FirstOf(rarity);
        skinPicture.sprite = shown is { } item && shop.apparels.TryGetValue(item, out var config) ? config.lockedSprite : "apparel_gloves_locked";
        mysteryMark.SetActive(true);
    }

    public void ClaimButton()
    {
        var d = data;
        // Repeats Setup's conditions, so a second call for a claimed day pays nothing.
        if (day >= d.dailyRewardCurrentDay || d.dailyRewardsClaimed![day]) return;
        d.dailyRewardsClaimed[day] = true;
        var prize = reward;
        int gems = prize.gems;
        Apparel? item = null;
        if (prize.IsApparel())
        {
            item = GetWeightedRandomItemToUnlock(prize.apparelRarity);
            // Only rare drops to basic when nothing is left. If no item is found at all, the gems
            // keep the reward's own amount and are paid instead.
            if (item == null && prize.apparelRarity == PanelType.rare) item = GetWeightedRandomItemToUnlock(PanelType.basic);
        }
        if (item is { } won)
        {
            d.apparelsUnlocked!.Add(won);
            wonItem = won;
            GameEvents.OnShopItemSelected.Invoke(GameDesign.Instance!.shopScriptableObject.GetApparelType(won), won, 0, true);
            gems = 0;
        }
        // The claim is on disk before the prize shows; the gems save again as they are paid.
        SaveLoadManager.Instance!.SaveGame();
        ReportClaim(gems, item);
        PrizesSpawner.Instance?.SpawnPrizes(uiBackgroundColor, gems, item is { } i ? [i] : null, null);
        // With no spawner in the scene, the gems are credited directly; a won item needs no such
        // step, as it was unlocked above.
        if (PrizesSpawner.Instance == null && gems > 0) d.UpdateCurrentMoney(gems);
        Setup(day, uiBackgroundColor);
        // Raised last, so listeners find the claim saved and the tile redrawn.
        OnDailyRewardClaimed.Invoke();
    }

    private void ReportClaim(int gems, Apparel? item)
    {
        var d = day.ToString(CultureInfo.InvariantCulture);
        AnalyticsManager.FireMissionCompleted("DailyRewards", d, d);
        if (gems > 0) AnalyticsManager.FireItemCollected("DailyReward", "Gems", gems);
        if (item is { } won) AnalyticsManager.FireItemCollected("DailyReward", won.ToString(), 1);
    }

    /// <summary>An item of that rarity not owned, not the gift being unlocked and not waiting to be claimed, drawn evenly; none when all are.</summary>
    public static Apparel? GetWeightedRandomItemToUnlock(PanelType apparelRarity)
    {
        var candidates = Candidates(apparelRarity);
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
    }

    private static List<Apparel> Candidates(PanelType rarity)
    {
        var shop = GameDesign.Instance!.shopScriptableObject;
        var d = data;
        var list = new List<Apparel>();
        list.AddRange(shop.GetGlovesByRarity(rarity));
        list.AddRange(shop.GetCapsByRarity(rarity));
        list.AddRange(shop.GetVfxByRarity(rarity));
        // Runs backwards because RemoveAt shifts later entries down: going forwards, removing
        // index 2 would move item 3 there and skip it. The list is a fresh one, so the catalogue's
        // arrays stay intact.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var item = list[i];
            if (d.apparelsUnlocked!.Contains(item) || item == d.currentUnlockingGift || d.apparelsToClaim!.Contains(item)) list.RemoveAt(i);
        }
        return list;
    }

    /// <summary>
    /// Ignores ownership, trying gloves, then caps, then vfx; null only when all three lists are
    /// empty.
    /// </summary>
    private static Apparel? FirstOf(PanelType rarity)
    {
        var shop = GameDesign.Instance!.shopScriptableObject;
        foreach (var list in new[] { shop.GetGlovesByRarity(rarity), shop.GetCapsByRarity(rarity), shop.GetVfxByRarity(rarity) })
            if (list.Length > 0) return list[0];
        return null;
    }
}
