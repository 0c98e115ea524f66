using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The key chest room: nine closed chests, three keys, and the best prize on offer (an item the
/// player lacks, or the design's top gem amount) hidden in one of the later chests. Each key
/// opens a chest; three more keys come for a video while chests are left; the gems won can be
/// doubled by another video, then the prize display pays them and the next level loads. The
/// room takes all the saved keys.
/// </summary>
public sealed partial class KeyChestRoomUI : Behaviour
{
    public static KeyChestRoomUI? instance;

    /// <summary>The best prize as an item's picture (an image on the object), or as a gem amount (a text among its children).</summary>
    public GameObject? bestPrizeGift, bestPrizeGems;
    public GameObject? addKeysButton, noThanksButton;
    public GameObject? multiplyGemsButton, claimGemsButton;
    public Text? multiplyGemsText, claimGemsText;
    public GameObject? keysContainer;
    public List<GameObject> keysActiveImage = new(3);
    public List<UiFlash> keysActiveParticles = new(3);
    /// <summary>The item on offer; defaultGloves (0) means none, and the best prize is gems.</summary>
    public Apparel currentBestPrize;
    public int keysAvaliable = keysPerBatch;
    public int chestsToOpen = chestCount;
    public Canvas? canvas;
    public int totalGemsPrize;
    public RectTransform? backgroundGlow;
    public bool bestPrizeSpawned;
    /// <summary>The colour behind the prize display when the room pays.</summary>
    public Color prizesBackground = UiStyle.ribbon;

    public const int keysPerBatch = 3, chestCount = 9;
    /// <summary>The best prize can hide in a chest once this few are left closed (so never in the first three).</summary>
    public const int bestPrizeFromChestsLeft = 5;
    public const int bestPrizeChance = 50;
    public const string burstTrigger = "burst";
    private const float keysSpentDelay = 0.5f, noThanksDelay = 1.5f, claimDelay = 1.5f, keysBackDelay = 0.5f;

    private Action? addKeysClick, noThanksClick, multiplyClick, claimClick;
    private Action? keysSpent, showNoThanks, showClaim, refillKeys;
    private Button? addKeys, noThanks, multiply, claim;
    private bool videoShowing, claimed;

    private static PlayerData Data => SaveLoadManager.Instance!.playerData;

    /// <summary>True from <see cref="ShowKeysCanvas"/> until the scene reloads.</summary>
    public bool isOpen => canvas != null && canvas.enabled;

    protected override void Awake()
    {
        Singleton.Replace(ref instance, this);
        canvas ??= GetComponent<Canvas>();
        if (canvas != null) canvas.enabled = false;
        addKeysClick = AddKeysButton;
        noThanksClick = NoThanksButton;
        multiplyClick = MultiplyGemsButton;
        claimClick = ClaimGems;
        keysSpent = ShowAddKeysButton;
        showNoThanks = () => noThanksButton?.SetActive(true);
        showClaim = ShowClaimButton;
        refillKeys = RefillKeys;
        addKeys = Listen(addKeysButton, addKeysClick);
        noThanks = Listen(noThanksButton, noThanksClick);
        multiply = Listen(multiplyGemsButton, multiplyClick);
        claim = Listen(claimGemsButton, claimClick);
        HideButtons();
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref instance, this);
        addKeys?.onClick.RemoveListener(addKeysClick!);
        noThanks?.onClick.RemoveListener(noThanksClick!);
        multiply?.onClick.RemoveListener(multiplyClick!);
        claim?.onClick.RemoveListener(claimClick!);
    }

    private static Button? Listen(GameObject? go, Action click)
    {
        var button = go?.GetComponent<Button>();
        button?.onClick.AddListener(click);
        return button;
    }

    // Opening -----------------------------------------------------------------------------------

    public void ShowKeysCanvas()
    {
        if (isOpen) return;
        keysAvaliable = keysPerBatch;
        chestsToOpen = chestCount;
        totalGemsPrize = 0;
        bestPrizeSpawned = claimed = false;
        ShowBestPrize();
        ShowKeys();
        HideButtons();
        if (canvas != null) canvas.enabled = true;
        backgroundGlow?.gameObject.SetActive(true);
        BannerManager.Instance?.HideBanner();
    }

    /// <summary>An item the player lacks, drawn at random; with none left, the design's top gem amount.</summary>
    private void ShowBestPrize()
    {
        currentBestPrize = SaveLoadManager.Instance!.GetRandomAvaliableGift();
        bool item = currentBestPrize != 0;
        bestPrizeGift?.SetActive(item);
        bestPrizeGems?.SetActive(!item);
        if (item)
        {
            var picture = bestPrizeGift!.GetComponent<Image>();
            if (picture != null) picture.sprite = UnlockedSprite(currentBestPrize);
        }
        else SetText(bestPrizeGems, Gems(BestGems()));
    }

    private void ShowKeys()
    {
        foreach (var key in keysActiveImage) key.SetActive(true);
        keysContainer?.SetActive(true);
    }

    // Chests ------------------------------------------------------------------------------------

    /// <summary>A chest was tapped: a key is spent and its prize drawn; null when no key is left.</summary>
    public KeyChestRoomPrize? HandleChestOpened()
    {
        if (keysAvaliable <= 0 || chestsToOpen <= 0 || !isOpen) return null;
        keysAvaliable--;
        chestsToOpen--;
        if (keysAvaliable < keysActiveImage.Count) keysActiveImage[keysAvaliable].SetActive(false);
        if (keysAvaliable < keysActiveParticles.Count) keysActiveParticles[keysAvaliable].SetTrigger(burstTrigger);
        if (keysAvaliable == 0) Invoke(keysSpent!, keysSpentDelay);
        return SpawnPrize();
    }

    /// <summary>Never in the first three chests; then even odds a chest, and certain in the eighth if still hidden.</summary>
    public KeyChestRoomPrize SpawnPrize()
    {
        if (chestsToOpen <= bestPrizeFromChestsLeft && !bestPrizeSpawned && Rng.Range(0, 100) < (chestsToOpen == 1 ? 100 : bestPrizeChance))
        {
            bestPrizeSpawned = true;
            if (currentBestPrize != 0)
            {
                AnalyticsManager.FireItemCollected("ChestMinigame", currentBestPrize.ToString(), 1);
                return new KeyChestRoomPrize { type = KeyChestRoomPrizeType.bestPrize, bestPrize = currentBestPrize };
            }
            int best = BestGems();
            totalGemsPrize += best;
            AnalyticsManager.FireItemCollected("ChestMinigame", "Gems", best);
            return new KeyChestRoomPrize { type = KeyChestRoomPrizeType.bestPrize, amount = best };
        }
        var range = GameDesign.Instance!.GetKeyChestRoomPrizeMinMax();
        int gems = Rng.Range(range.x, range.y);
        totalGemsPrize += gems;
        AnalyticsManager.FireItemCollected("ChestMinigame", "Gems", gems);
        return new KeyChestRoomPrize { type = KeyChestRoomPrizeType.gems, amount = gems };
    }

    private static int BestGems() => GameDesign.Instance!.GetKeyChestRoomPrizeMinMax().y;

    // Keys spent --------------------------------------------------------------------------------

    /// <summary>The keys are gone: with chests left, three more for a video or no thanks; else the claim.</summary>
    public void ShowAddKeysButton()
    {
        keysContainer?.SetActive(false);
        if (chestsToOpen <= 0) { ShowClaimGemsPhase(); return; }
        addKeysButton?.SetActive(true);
        CancelInvoke(showNoThanks!);
        Invoke(showNoThanks!, noThanksDelay);
    }

    public void AddKeysButton()
    {
        if (videoShowing || !RewardedVideoOffer.IsReady()) return;
        WatchVideo(RewardType.addKeys, AddExtraKeys);
        addKeysButton?.SetActive(false);
        CancelInvoke(showNoThanks!);
        noThanksButton?.SetActive(false);
    }

    public void AddExtraKeys(RewardType rewardType)
    {
        if (rewardType != RewardType.addKeys) return;
        RemoveVideoHandlers();
        Invoke(refillKeys!, keysBackDelay);
    }

    private void RefillKeys()
    {
        keysAvaliable = keysPerBatch;
        ShowKeys();
        foreach (var burst in keysActiveParticles) burst.SetTrigger(burstTrigger);
    }

    public void NoThanksButton()
    {
        if (videoShowing || claimed) return;
        ShowClaimGemsPhase();
    }

    // Claiming ----------------------------------------------------------------------------------

    /// <summary>The double offer at once, the plain claim a moment later.</summary>
    public void ShowClaimGemsPhase()
    {
        CancelInvoke(showNoThanks!);
        addKeysButton?.SetActive(false);
        noThanksButton?.SetActive(false);
        if (multiplyGemsText != null) multiplyGemsText.text = Gems(totalGemsPrize * 2);
        multiplyGemsButton?.SetActive(true);
        CancelInvoke(showClaim!);
        Invoke(showClaim!, claimDelay);
    }

    private void ShowClaimButton()
    {
        if (claimGemsText != null) claimGemsText.text = "CLAIM " + Gems(totalGemsPrize);
        claimGemsButton?.SetActive(true);
    }

    public void MultiplyGemsButton()
    {
        if (videoShowing || claimed || !RewardedVideoOffer.IsReady()) return;
        WatchVideo(RewardType.multiplyGemsChestRoom, MultiplyGems);
        multiplyGemsButton?.SetActive(false);
        CancelInvoke(showClaim!);
        claimGemsButton?.SetActive(false);
    }

    public void MultiplyGems(RewardType rewardType)
    {
        if (rewardType != RewardType.multiplyGemsChestRoom) return;
        RemoveVideoHandlers();
        totalGemsPrize = PlayerDataRepair.AddCapped(totalGemsPrize, totalGemsPrize, PlayerDataRepair.maxMoney);
        ClaimGems();
    }

    /// <summary>The room's videos fail back to where they were offered: the keys-spent step, or the claim phase.</summary>
    public void HandleRvFailed(RewardType rewardType)
    {
        if (rewardType == RewardType.addKeys) { RemoveVideoHandlers(); ShowAddKeysButton(); }
        else if (rewardType == RewardType.multiplyGemsChestRoom) { RemoveVideoHandlers(); ShowClaimGemsPhase(); }
    }

    /// <summary>
    /// The keys are spent for good, the best item is owned and worn, and the prize display pays
    /// the gems (and shows the item); when it closes, the next level.
    /// </summary>
    public void ClaimGems()
    {
        if (claimed || videoShowing) return;
        claimed = true;
        CancelInvoke(showClaim!);
        multiplyGemsButton?.SetActive(false);
        claimGemsButton?.SetActive(false);
        var data = Data;
        data.currentKeys = 0;
        bool item = bestPrizeSpawned && currentBestPrize != 0;
        if (item) UnlockAndEquip(data, currentBestPrize);
        SaveLoadManager.Instance!.SaveGame();
        AnalyticsManager.FireItemCollected("KeyChestReward", "Gems", totalGemsPrize);
        BannerManager.Instance?.TryToShowBanner();
        StartCoroutine(PayCo(item ? [currentBestPrize] : null));
    }

    private System.Collections.IEnumerator PayCo(Apparel[]? items)
    {
        var prizes = PrizesSpawner.Instance;
        if (!EngineObject.Alive(prizes))
        {
            Data.UpdateCurrentMoney(totalGemsPrize);
            AfterLevelFlow.NextLevel();
            yield break;
        }
        prizes!.SpawnPrizes(prizesBackground, totalGemsPrize, items, null);
        while (prizes.isShowing) yield return null;
        AfterLevelFlow.NextLevel();
    }

    private static void UnlockAndEquip(PlayerData data, Apparel item)
    {
        var unlocked = data.apparelsUnlocked ??= new();
        if (!unlocked.Contains(item)) unlocked.Add(item);
        data.apparelsToClaim?.Remove(item);
        if (Array.IndexOf(GameDesign.Instance!.GetShopScriptableObject().rareCapsOrder, item) >= 0) data.lastCapEquipped = item;
        else data.lastGlovesEquipped = item;
    }

    // Shared ------------------------------------------------------------------------------------

    private void WatchVideo(RewardType placement, Action<RewardType> completed)
    {
        videoShowing = true;
        RV_Manager.OnRewardedVideoCompleted.Add(this, completed);
        RV_Manager.OnRewardedVideoFailed.Add(this, HandleRvFailed);
        RewardedVideoOffer.Show(placement);
    }

    private void RemoveVideoHandlers()
    {
        videoShowing = false;
        RV_Manager.OnRewardedVideoCompleted.Remove(this, AddExtraKeys);
        RV_Manager.OnRewardedVideoCompleted.Remove(this, MultiplyGems);
        RV_Manager.OnRewardedVideoFailed.Remove(this, HandleRvFailed);
    }

    private void HideButtons()
    {
        addKeysButton?.SetActive(false);
        noThanksButton?.SetActive(false);
        multiplyGemsButton?.SetActive(false);
        claimGemsButton?.SetActive(false);
    }

    public static string UnlockedSprite(Apparel item) =>
        GameDesign.Instance!.GetShopScriptableObject().apparels.TryGetValue(item, out var config) ? config.unlockedSprite : "";

    public static string Gems(int gems) => gems.ToString(CultureInfo.InvariantCulture);

    private static void SetText(GameObject? go, string text)
    {
        var label = go?.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.text = text;
    }
}
