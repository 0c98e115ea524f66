using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The daily word's reward: the spelled word, then a rare item not owned yet, or gems when every
/// one is owned. Opened at the end of a level or from the missions popup; closing it returns to
/// that popup, or goes on from the level's end.
/// </summary>
public sealed class DailyMissionClaimUI : Behaviour
{
    public static DailyMissionClaimUI? instance;

    public RectTransform wordContainer = null!;
    public Image giftImage = null!;
    public Image gemsImage = null!;
    public Button claimBtn = null!;
    public Prefab dailyMissionLetterPrefab = null!;
    public Canvas canvas = null!;
    public RectTransform dailyMissionCompletedText = null!;
    public string word = "";
    /// <summary>The item won; defaultGloves (0) when none is left and gems are paid instead.</summary>
    public Apparel gift;

    /// <summary>
    /// What comes after the popup when it closes outside the missions popup (the level's end:
    /// the chest room or the next level). Taken once; with none set the next level loads.
    /// </summary>
    public Action? onClosedAfterLevel;

    private const float wordDelay = 0.2f;
    private const float letterInterval = 0.1f;
    private const float captionGrowTime = 0.2f;
    private const float letterSpacing = 4f;
    private static readonly WaitForSeconds wordWait = new(wordDelay);
    private static readonly WaitForSeconds letterWait = new(letterInterval);

    private Action? claim;
    private Routine? presenting;
    private readonly List<DailyMissionLetterController> tiles = new();

    protected override void Awake()
    {
        Singleton.Replace(ref instance, this);
        claim = ClaimButton;
        canvas.enabled = false;
    }

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    public bool isShowing => canvas.enabled;

    /// <summary>True while the word is still being spelled out.</summary>
    public bool isPresenting => presenting != null;

    public void ShowDailyMissionCompleted()
    {
        claimBtn.onClick.RemoveAllListeners();
        claimBtn.onClick.AddListener(claim!);
        UnlockReward();
        MoneyUI.instance?.HideKeyFrame();
        StopCoroutine(presenting);
        presenting = StartCoroutine(ShowWordCo());
    }

    public void UnlockReward()
    {
        gift = SaveLoadManager.Instance!.GetRandomAvaliableGift();
        bool hasGift = gift != Apparel.defaultGloves;
        giftImage.gameObject.SetActive(hasGift);
        gemsImage.gameObject.SetActive(!hasGift);
        if (hasGift && GameDesign.Instance!.GetShopScriptableObject().apparels.TryGetValue(gift, out var config))
            giftImage.sprite = config.unlockedSprite;
    }

    private IEnumerator ShowWordCo()
    {
        dailyMissionCompletedText.localScale = new Vector3(0f, 0f, 1f);
        word = GameDesign.Instance!.GetDailyMissionWord();
        BuildCoveredWord();
        canvas.enabled = true;
        yield return wordWait;
        for (int i = 0; i < tiles.Count; i++)
        {
            yield return letterWait;
            tiles[i].SetupLetter(word[i], false, i == word.Length - 1);
        }
        for (float elapsed = 0f; elapsed < captionGrowTime; elapsed += Time.deltaTime)
        {
            float s = elapsed / captionGrowTime;
            dailyMissionCompletedText.localScale = new Vector3(s, s, 1f);
            yield return null;
        }
        dailyMissionCompletedText.localScale = Vector3.One;
        presenting = null;
    }

    private void BuildCoveredWord()
    {
        LetterRow.Clear(wordContainer, null);
        tiles.Clear();
        for (int i = 0; i < word.Length; i++)
        {
            var tile = dailyMissionLetterPrefab.Instantiate(wordContainer.transform).GetComponent<DailyMissionLetterController>()!;
            tile.SetupLetter(word[i], true, i == word.Length - 1);
            tiles.Add(tile);
        }
        LetterRow.Arrange(wordContainer, letterSpacing);
    }

    /// <summary>The item is given and worn at once; gems fly to the counter and the popup closes when they have landed.</summary>
    public void ClaimButton()
    {
        claimBtn.onClick.RemoveAllListeners();
        var save = SaveLoadManager.Instance!;
        var data = save.playerData;
        data.dailyMissionRewardReady = false;
        if (gift != Apparel.defaultGloves)
        {
            GiveGift(data);
            AnalyticsManager.FireItemCollected("Missions", gift.ToString(), 1);
            save.SaveGame();
            ClosePopup();
            return;
        }
        var range = GameDesign.Instance!.GetMissionsScriptable().dailyMissionGemsPrizeMinMax;
        int gems = Rng.Range(range.x, range.y + 1);
        var money = MoneyUI.instance;
        if (money == null)
        {
            data.UpdateCurrentMoney(gems);
            ClosePopup();
            return;
        }
        GameEvents.OnGemsCollectedAnimationCompleted.Add(this, HandleGemsLanded);
        var at = giftImage.rectTransform.GetScreenRect().center;
        money.PlayGemsMultipliedAnimation(gems, new Vector3(at.X, at.Y, 0f), true);
        AnalyticsManager.FireItemCollected("Missions", "Gems", gems);
    }

    private void GiveGift(PlayerData data)
    {
        var unlocked = data.apparelsUnlocked ??= new();
        if (!unlocked.Contains(gift)) unlocked.Add(gift);
        var shop = GameDesign.Instance!.GetShopScriptableObject();
        bool cap = Array.IndexOf(shop.rareCapsOrder, gift) >= 0;
        if (cap) data.lastCapEquipped = gift;
        else data.lastGlovesEquipped = gift;
        // The brawler behind the popup puts it on now, as a shop choice would.
        GameEvents.OnShopItemSelected.Invoke(cap ? ApparelType.caps : ApparelType.gloves, gift, 0, true);
    }

    public void HandleGemsLanded()
    {
        GameEvents.OnGemsCollectedAnimationCompleted.Remove(this, HandleGemsLanded);
        ClosePopup();
    }

    /// <summary>Back to the missions popup when it is open; otherwise on from the level's end.</summary>
    public void ClosePopup()
    {
        StopCoroutine(presenting);
        presenting = null;
        canvas.enabled = false;
        var missions = FindObjectOfType<DailyMissionManager>();
        if (missions != null && missions.popupShown)
        {
            MoneyUI.instance?.ShowKeyFrame();
            return;
        }
        var next = onClosedAfterLevel;
        onClosedAfterLevel = null;
        if (next != null) next();
        else SaveLoadManager.Instance!.ReloadScene();
    }
}
