using System.Collections;
using System.Globalization;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The gem counter and the key frame. Paid gems are credited at once; the animation only moves the counter.</summary>
public sealed partial class MoneyUI : Behaviour
{
    public static MoneyUI? instance;

    public Canvas canvas = null!;
    /// <summary>
    /// Refreshed when a level is generated; PickupStart falls back to Camera.main if this one is
    /// missing or destroyed.
    /// </summary>
    public Camera? cam;
    public Text moneyCounter = null!;
    public RectTransform gemIcon = null!;
    public RectTransform spawnGemPlaceholder = null!;
    public Text moneyEarnedText = null!;
    /// <summary>
    /// Gems that landed during this level. The counter adds them to the saved money, since they are
    /// not in the save yet.
    /// </summary>
    public int gemsEarned;
    /// <summary>
    /// Set from gemsEarned when the level completes; this is the amount the level's payout credits.
    /// </summary>
    public int multipliedGemsEarned;
    public GameObject keysContainer = null!;
    public RectTransform keysContainerRect = null!;
    /// <summary>
    /// The frame's resting place. A key pickup moves the frame to the daily word's position, and
    /// HideKeyFrameNow brings it back here.
    /// </summary>
    public Vector3 keysContainerOriginalPos;
    /// <summary>
    /// One filled image per slot, in order, so the number of saved keys is also the index of the
    /// next empty slot.
    /// </summary>
    public List<GameObject> keysActiveImages = new(3);
    /// <summary>
    /// True once a key has landed this level. It is a flag, not a count, so a level adds at most
    /// one key, and the save gets it only on completion.
    /// </summary>
    public bool keyCollected;
    public RectTransform dailyMissionWord = null!;
    public int originalSortOrder;
    /// <summary>Builds the key that flies into its slot.</summary>
    public Prefab flyingKey = null!;

    /// <summary>
    /// While a burst plays the counter draws above every screen (the level-completed one, raised
    /// for a chest's item, game over, settings, the confetti), under the pause, loading and ad layers.
    /// </summary>
    public const int burstSortOrder = PausePanelBuilder.sortingOrder - 5;
    public const int maxBurstGems = 50;
    /// <summary>
    /// Seconds; the key's flight uses it too.
    /// </summary>
    public const float pickupFlightTime = 0.5f;
    public const float paidGemFlightTime = 0.3f;
    public const float paidGemInterval = 0.01f;
    public const float burstRadius = 100f;
    /// <summary>Canvas units above the pickup where its flight starts (200 pixels on a 1080-wide phone).</summary>
    public const float startRise = 100f;
    public const float keyFrameHideDelay = 1.5f;

    private static readonly Vector3 pickupStartScale = new(1.5f, 1.5f, 0f);
    private static readonly Vector3 landedScale = new(0.6f, 0.6f, 0f);

    private readonly List<FlyingGem> flyingGems = new(64);
    // Immutable, so one serves every paid gem of every burst.
    private static readonly WaitForSeconds paidGemWait = new(paidGemInterval);
    private Action? hideKeyFrameLater;

    protected override void Awake()
    {
        // A full burst's flights made with the screen, not as its first gems leave.
        while (flyingGems.Count < maxBurstGems) flyingGems.Add(new FlyingGem(this));
        if (!Singleton.Claim(ref instance, this)) return;
        canvas = GetComponent<Canvas>()!;
        canvas.enabled = !Hud.UiSwitchedOff();
        // A whole payout's flights, made with the scene rather than during the burst.
        while (flyingGems.Count < maxBurstGems) flyingGems.Add(new FlyingGem(this));
        spawnGemPlaceholder.localScale = Vector3.Zero;
        moneyEarnedText.gameObject.SetActive(false);
        UpdateMoneyCounterText();
        keysContainerRect = keysContainer.GetComponent<RectTransform>()!;
        keysContainerOriginalPos = new Vector3(keysContainerRect.anchoredPosition, 0f);
        SetupKeysFrame();
        Subscribe();
    }

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    protected override void Start() => WarmGemParents();

    /// <summary>
    /// Every pooled gem passes once through the burst's placeholder and the counter's screen, so
    /// their lists of children have room for a whole payout before the first gem of it flies.
    /// </summary>
    private void WarmGemParents()
    {
        var pooler = ObjectPooler.Instance;
        if (pooler == null) return;
        foreach (var pool in pooler.pools)
        {
            if (pool.poolType != ObjectPooler.PoolType.gemsUI || pool.container == null) continue;
            var gems = pool.poolList;
            for (int i = 0; i < gems.Count; i++) if (!gems[i].activeSelf) gems[i].transform.SetParent(spawnGemPlaceholder.transform, false);
            for (int i = 0; i < gems.Count; i++) if (!gems[i].activeSelf) gems[i].transform.SetParent(transform, false);
            for (int i = 0; i < gems.Count; i++) if (!gems[i].activeSelf) gems[i].transform.SetParent(pool.container, false);
        }
    }

    private void Subscribe()
    {
        hideKeyFrameLater = HideKeyFrameNow;
        GameEvents.OnLevelCompleted.Add(this, SetupGemsEarned);
        GameEvents.OnLevelCompleted.Add(this, SaveKeysCollected);
        GameEvents.OnGemPickup.Add(this, GemCollectedAnimation);
        GameEvents.OnKeyPickup.Add(this, KeyCollectedAnimation);
        GameEvents.OnLevelGenerated.Add(this, SetupCamera);
        GameEvents.OnLevelGenerated.Add(this, WarmPickupCounts);
        GameEvents.OnPlayerUpgradeFinalFight.Add(this, UpdateMoneyCounterText);
        GameEvents.OnPlayerLevelUpgrade.Add(this, UpdateMoneyCounterText);
        GameEvents.OnItemBought.Add(this, UpdateMoneyCounterText);
        GameEvents.OnShopEnter.Add(this, HideKeyFrame);
        GameEvents.OnShopExit.Add(this, ShowKeyFrame);
        GameEvents.OnLevelStarted.Add(this, HideKeyFrame);
    }

    /// <summary>
    /// Needs a live SaveLoadManager, already in Awake, where the counter and the key frame read it.
    /// </summary>
    private static PlayerData Data => SaveLoadManager.Instance!.playerData;

    public void SetupCamera() => cam = Camera.main;

    // The counter --------------------------------------------------------------------------

    public void UpdateMoneyCounterText() => SetCounter(Data.MoneyPlus(gemsEarned));

    public void UpdateMoneyCounterText(string mechanicId) => UpdateMoneyCounterText();

    /// <summary>The shop's purchases are paid here; the counter then shows the saved money alone.</summary>
    public void UpdateMoneyCounterText(Apparel apparelType, int cost)
    {
        Data.UpdateCurrentMoney(-cost);
        SetCounter(Data.currentMoney);
    }

    private void SetCounter(int value) => moneyCounter.text = counterLabels.Of(value);

    private static readonly NumberLabels counterLabels = new(), earnedLabels = new("+");

    /// <summary>The counter's figures for every gem the level holds, made with the level rather than one a pickup.</summary>
    private void WarmPickupCounts()
    {
        int money = Data.MoneyPlus(gemsEarned);
        counterLabels.Warm(money, Data.MoneyPlus(gemsEarned + CollectableGemsController.inScene));
    }

    // The level's payout -------------------------------------------------------------------

    public void SetupGemsEarned(int lev, int score)
    {
        var multipliers = FinalMultipliersManager.instance;
        // Without a multipliers manager the payout equals the gems picked up.
        multipliedGemsEarned = multipliers == null ? gemsEarned : multipliers.GetMultipliedGems(gemsEarned);
    }

    public void SaveKeysCollected(int lev, int score)
    {
        if (keyCollected) Data.currentKeys = PlayerDataRepair.AddCapped(Data.currentKeys, 1, PlayerDataRepair.maxKeys);
    }

    // Paying gems --------------------------------------------------------------------------

    /// <summary>Pays the level's payout; nothing when no gem was picked up.</summary>
    public void PlayGemsMultipliedAnimation()
    {
        // Returns without raising the animation-completed event, unlike an empty payment in
        // GenerateGems, so a caller that waits for the event must check gemsEarned itself.
        if (gemsEarned == 0) return;
        PlayGemsMultipliedAnimationWithoutGemsCheck();
    }

    /// <summary>Pays <see cref="multipliedGemsEarned"/> whatever <see cref="gemsEarned"/> says (callers set both first).</summary>
    public void PlayGemsMultipliedAnimationWithoutGemsCheck()
    {
        // An earlier burst may have moved the placeholder to a window point, so it is put back at
        // its anchor.
        spawnGemPlaceholder.anchoredPosition = Vector2.Zero;
        SoundManager.Instance?.PlaySound(SoundType.UIGemsSpawn);
        SpawnMultipliedGems(gemsEarned, multipliedGemsEarned, true, false);
    }

    /// <summary>Pays gems from a window point (pixels, top-left origin).</summary>
    public void PlayGemsMultipliedAnimation(int gemsToAdd, Vector3 spawnPos, bool showText)
    {
        SoundManager.Instance?.PlaySound(SoundType.UIGemsSpawn);
        PlaceBurstAt(spawnPos);
        // Starts from 0 extra gems, so the counter climbs from the saved money alone.
        SpawnMultipliedGems(0, gemsToAdd, showText, false);
    }

    /// <summary>Pays a final chest from a window point (pixels, top-left origin); the counter counts on from the level's gems.</summary>
    public void HandleGameChestOpen(int gemsToAdd, Vector3 spawnPos, bool showText)
    {
        SoundManager.Instance?.PlaySound(SoundType.UIGemsSpawn);
        PlaceBurstAt(spawnPos);
        SpawnMultipliedGems(gemsEarned, gemsToAdd, showText, true);
    }

    public void SpawnMultipliedGems(int startGems, int gemsToAdd, bool showText, bool isChest)
    {
        StartBurst(gemsToAdd, showText);
        StartCoroutine(GenerateGems(startGems, gemsToAdd));
    }

    /// <summary>
    /// Flies gems a purchase already paid and saved (from a window point, pixels, top-left origin):
    /// the counter counts up to the saved money, nothing is credited again.
    /// </summary>
    public void PlayPaidGemsAnimation(int gemsPaid, Vector3 spawnPos, bool showText)
    {
        SoundManager.Instance?.PlaySound(SoundType.UIGemsSpawn);
        PlaceBurstAt(spawnPos);
        StartBurst(gemsPaid, showText);
        int target = Data.MoneyPlus(gemsEarned);
        StartCoroutine(FlyGems(Math.Max(0, target - gemsPaid), target, gemsPaid));
    }

    private void StartBurst(int gems, bool showText)
    {
        if (showText) moneyEarnedText.text = earnedLabels.Of(gems);
        moneyEarnedText.gameObject.SetActive(showText);
        originalSortOrder = canvas.sortingOrder;
        canvas.sortingOrder = burstSortOrder;
        spawnGemPlaceholder.localScale = Vector3.Zero;
        Tween.Scale(spawnGemPlaceholder.transform, new Vector3(1f, 1f, 0f), 0.1f).SetDelay(0.1f).SetEase(Ease.Linear);
    }

    /// <summary>The money is paid before any gem flies, so a reload mid-burst loses nothing.</summary>
    public IEnumerator GenerateGems(int startGems, int gemsToAdd)
    {
        var data = Data;
        int start = data.MoneyPlus(startGems);
        int target = data.MoneyPlus(gemsToAdd);
        data.UpdateCurrentMoney(gemsToAdd);
        return FlyGems(start, target, gemsToAdd);
    }

    /// <summary>The counter runs from <paramref name="start"/> to <paramref name="target"/> as up to <see cref="maxBurstGems"/> gems land.</summary>
    private IEnumerator FlyGems(int start, int target, int gemsToAdd)
    {
        int n = Math.Clamp(gemsToAdd, 0, maxBurstGems);
        // Nothing flies for an empty payment; finish it at once so whoever waits for the burst goes on.
        if (n == 0) { FinishBurst(); yield break; }
        for (int i = 0; i < n; i++) counterLabels.Of(PaidGemCount(start, target, i, n));
        for (int i = 0; i < n; i++)
        {
            yield return paidGemWait;
            SpawnPaidGem(PaidGemCount(start, target, i, n), PaidGemDelay(i, n), i == n - 1);
        }
    }

    private static float PaidGemDelay(int i, int n) => n < 2 ? 0f : i / (float)(n - 1);

    /// <summary>What the counter shows once the i-th of n paid gems lands.</summary>
    private static int PaidGemCount(int start, int target, int i, int n) => (int)MathUtil.LerpUnclamped(start, target, PaidGemDelay(i, n));

    private void SpawnPaidGem(int counterValue, float delay, bool isLast)
    {
        // As a child of the placeholder, the gem grows with it while the placeholder scales up
        // from zero.
        var gem = TakeGem(spawnGemPlaceholder.transform);
        gem.SetAnchor(new Vector2(0.5f, 0.5f));
        gem.anchoredPosition = RandomInCircle(burstRadius);
        gem.localScale = new Vector3(1f, 1f, 1f);
        gem.gameObject.SetActive(true);
        var flight = FreeFlight();
        flight.Paid(gem, counterValue, isLast);
        Invoke(flight.launch, delay);
    }

    /// <summary>One paid gem leaves the burst for the counter.</summary>
    public void MoveGem(FlyingGem flight)
    {
        var gem = flight.gem!;
        // Measured before the gem changes parent, because its anchored position means something
        // else under the new one.
        var from = CanvasCentre(gem);
        var scale = spawnGemPlaceholder.localScale;
        gem.transform.SetParent(transform, false);
        // With the anchor at zero, the anchored position can be given in the canvas coordinates
        // that CanvasCentre returns.
        gem.SetAnchor(Vector2.Zero);
        gem.anchoredPosition = from;
        // Takes over the placeholder's scale, which no longer applies through the parent, so the
        // gem does not jump in size as it leaves.
        gem.localScale = new Vector3(scale.X, scale.Y, 0f);
        Tween.MoveAnchored(gem, CanvasCentre(gemIcon), paidGemFlightTime).OnComplete(flight.land);
        Tween.Scale(gem.transform, landedScale, paidGemFlightTime).SetEase(Ease.OutSine);
    }

    /// <summary>A paid gem reached the counter: it shows the value it carried; the last one ends the burst.</summary>
    public void PaidGemLanded(FlyingGem flight)
    {
        ReturnGem(flight.gem!);
        SetCounter(flight.counterValue);
        if (flight.isLast) FinishBurst();
        SoundManager.Instance?.PlaySound(SoundType.UIGemsGone);
        HapticFeedback.Impact(ImpactFeedback.Light);
        // Released last, so a burst started by a listener of FinishBurst's event cannot be given
        // this flight while it is still in use.
        flight.Release();
    }

    private void FinishBurst()
    {
        canvas.sortingOrder = originalSortOrder;
        GameEvents.OnGemsCollectedAnimationCompleted.Invoke();
        moneyEarnedText.gameObject.SetActive(false);
    }

    // Gems and keys picked up on the track -------------------------------------------------

    public void GemCollectedAnimation(Vector3 gemPos)
    {
        var gem = TakeGem(transform);
        gem.SetAnchor(Vector2.Zero);
        gem.anchoredPosition = PickupStart(gemPos);
        gem.gameObject.SetActive(true);
        gem.localScale = pickupStartScale;
        var flight = FreeFlight();
        flight.Pickup(gem);
        Tween.MoveAnchored(gem, CanvasCentre(gemIcon), pickupFlightTime).SetEase(Ease.Linear).OnComplete(flight.land);
        Tween.Scale(gem.transform, landedScale, pickupFlightTime).SetEase(Ease.Linear);
    }

    /// <summary>A picked-up gem reached the counter: only now does it count.</summary>
    public void PickupGemLanded(FlyingGem flight)
    {
        // Raised before the refresh, which adds gemsEarned to the saved money.
        gemsEarned += 1;
        UpdateMoneyCounterText();
        ReturnGem(flight.gem!);
        flight.Release();
    }

    public void KeyCollectedAnimation(Vector3 keyPos)
    {
        keysContainerRect.anchoredPosition = dailyMissionWord.anchoredPosition;
        keysContainer.SetActive(true);
        // With three keys saved there is no empty slot to fly to: the frame is shown for a moment
        // and the key is not counted.
        if (Data.currentKeys < 3) StartCoroutine(KeyFlight(keyPos));
        else HideKeyFrameWithDelay();
    }

    private IEnumerator KeyFlight(Vector3 keyPos)
    {
        // The frame was moved and shown just now, so the slot's position is read one frame later.
        yield return null;
        var from = PickupStart(keyPos);
        var to = CanvasCentre((RectTransform)keysActiveImages[Data.currentKeys].GetComponent<RectTransform>()!);
        var key = flyingKey.Instantiate(transform).GetComponent<RectTransform>()!;
        key.SetAnchor(Vector2.Zero);
        key.gameObject.SetActive(true);
        for (float elapsed = 0f; elapsed <= pickupFlightTime; elapsed += Time.deltaTime)
        {
            float t = Math.Clamp(elapsed / pickupFlightTime, 0f, 1f);
            key.anchoredPosition = Vector2.Lerp(from, to, t);
            // Shrinks the key from 1.5 to its normal size on the way; halfway it is at 1.25.
            float s = MathUtil.LerpUnclamped(1.5f, 1f, t);
            key.localScale = new Vector3(s, s, 0f);
            yield return null;
        }
        // Must be set before SetupKeysFrame, which counts it as one key on top of the saved ones.
        keyCollected = true;
        SetupKeysFrame();
        Destroy(key.gameObject);
        HideKeyFrameWithDelay();
    }

    // The key frame ------------------------------------------------------------------------

    public void SetupKeysFrame()
    {
        foreach (var slot in keysActiveImages) slot.SetActive(false);
        // Capped at the number of images, so a larger key count cannot index past the list.
        int shown = Math.Min(keysActiveImages.Count, Data.currentKeys + (keyCollected ? 1 : 0));
        for (int i = 0; i < shown; i++) keysActiveImages[i].SetActive(true);
    }

    public void ShowKeyFrame() => keysContainer.SetActive(true);

    public void HideKeyFrame() => keysContainer.SetActive(false);

    public void HideKeyFrame(int lev) => HideKeyFrame();

    private void HideKeyFrameWithDelay() => Invoke(hideKeyFrameLater!, keyFrameHideDelay);

    private void HideKeyFrameNow()
    {
        // Unlike HideKeyFrame, this also undoes the move made by KeyCollectedAnimation.
        keysContainer.SetActive(false);
        keysContainerRect.anchoredPosition = new Vector2(keysContainerOriginalPos.X, keysContainerOriginalPos.Y);
    }

    // Helpers ------------------------------------------------------------------------------

    private RectTransform TakeGem(Transform parent)
    {
        var go = ObjectPooler.Instance!.GetPooledObject(ObjectPooler.PoolType.gemsUI);
        // The gem keeps its local values, which may be left from an earlier flight (such as the
        // 0.6 landing scale), so callers set anchor, position and scale themselves.
        go.transform.SetParent(parent, false);
        return go.GetComponent<RectTransform>()!;
    }

    private static void ReturnGem(RectTransform gem)
    {
        var pooler = ObjectPooler.Instance;
        // Leaves this canvas's hierarchy when there is a pooler; the gem is hidden in either case.
        if (pooler != null) gem.transform.SetParent(pooler.GetPoolParent(ObjectPooler.PoolType.gemsUI), false);
        gem.gameObject.SetActive(false);
    }

    private FlyingGem FreeFlight()
    {
        // Nothing is reserved here: the flight stays free until Paid or Pickup gives it a gem, so
        // callers do that at once.
        foreach (var f in flyingGems)
            if (f.gem == null) return f;
        var made = new FlyingGem(this);
        flyingGems.Add(made);
        return made;
    }

    /// <summary>The canvas point above a world position, as the main camera sees it.</summary>
    private Vector2 PickupStart(Vector3 worldPos)
    {
        var camera = cam != null && Alive(cam) ? cam : Camera.main;
        if (camera == null) return canvas.size * 0.5f;
        var screen = camera.WorldToScreenPoint(worldPos);
        // Pixels become canvas units, and y grows downwards, so subtracting moves the point up.
        // Pixel (540, 960) at scale factor 2 gives (270, 480), then (270, 380).
        return new Vector2(screen.X, screen.Y) / canvas.scaleFactor - new Vector2(0f, startRise);
    }

    private void PlaceBurstAt(Vector3 spawnPos)
    {
        // The canvas point where an anchored position of zero lies. A centre at (540, 900) with an
        // anchored position of (40, -60) puts it at (500, 960), so a target of (300, 400) becomes
        // (-200, -560).
        var parentOrigin = CanvasCentre(spawnGemPlaceholder) - spawnGemPlaceholder.anchoredPosition;
        spawnGemPlaceholder.anchoredPosition = new Vector2(spawnPos.X, spawnPos.Y) / canvas.scaleFactor - parentOrigin;
    }

    private static Vector2 CanvasCentre(RectTransform rt) => rt.GetCanvasRect().center;

    private static Vector2 RandomInCircle(float radius)
    {
        float angle = Rng.Range(0f, MathF.Tau);
        // The square root spreads gems evenly over the area; a plain random radius would crowd the
        // middle. A draw of 0.25 gives half the radius, and that inner circle holds a quarter of
        // the area.
        float r = radius * MathF.Sqrt(Rng.Range(0f, 1f));
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }
}
