using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Grows the start screen's menu as the player progresses. From the second level on, the first
/// of the upgrade, boss-power, shop and missions buttons that can be used and was never
/// introduced is brought above a dark veil with its arrow, and the screen waits for the player
/// to use it; using it looks for the next one. The calendar goes first when it is open.
/// </summary>
public sealed class OnBoardingManger : Behaviour
{
    /// <summary>The veil's layer: over the start screen, its gear and the fever offer; under the popups.</summary>
    public const int sortingOrder = 25;
    /// <summary>A button being introduced draws and takes taps on a layer of its own just over the veil.</summary>
    public const int liftedSortingOrder = sortingOrder + 1;

    /// <summary>The steps in the order they are looked for, as the autoplay line names them.</summary>
    public static readonly string[] stepNames = ["level", "boss", "shop", "missions"];

    public Image onboardingImage = null!;
    public Image? upgradeButtonsFrame;
    public UpgradePlayerLevelButton? upgradeLevelButton;
    public UpgradeBossFightButton? upgradeBossFightButton;
    public ShopButton? shopButton;
    public MissionsButton? missionsButton;
    public DailyRewardsUI? dailyRewardsUI;

    /// <summary>The glow behind the introduced button and the caption card beside it, both on the veil.</summary>
    public RectTransform? halo;
    public RectTransform? captionCard;
    public Text? caption;
    public Text? hint;
    /// <summary>A headline and a line under it per step, in <see cref="stepNames"/>' order.</summary>
    public string[] captions = [];
    public string[] hints = [];

    private DimOverlay? veil;
    private Routine? search;
    private readonly IOnboardable?[] candidates = new IOnboardable?[4];

    /// <summary>The button of the step on show, or none.</summary>
    public IOnboardable? shownStep { get; private set; }

    /// <summary>Which step shows, by <see cref="stepNames"/> index; -1 for none.</summary>
    public int shownStepIndex { get; private set; } = -1;

    /// <summary>A step search waits for the calendar to close.</summary>
    public bool isWaiting => search is { isDone: false };

    private static PlayerData data => SaveLoadManager.Instance!.playerData;

    protected override void Awake()
    {
        veil = onboardingImage.GetComponent<DimOverlay>();
        HideVeil();
        candidates[0] = upgradeLevelButton;
        candidates[1] = upgradeBossFightButton;
        candidates[2] = shopButton;
        candidates[3] = missionsButton;
        GameEvents.OnLevelGenerated.Add(this, Setup);
        DailyRewardSlot.OnDailyRewardClaimed.Add(this, SetupShopButton);
        // The menu takes its shape before the level is there, so no button flashes up and goes.
        if (!Hud.UiSwitchedOff()) SetMenuButtonStatus();
    }

    public void Setup()
    {
        StopSearch();
        HideOnboardingBackground();
        // With the interface switched off for filming, the menu stays hidden; a revive goes straight back to the run.
        if (Hud.UiSwitchedOff()) return;
        SetMenuButtonStatus();
        if (SaveLoadManager.isRevive || data.currentLevel <= 0 || !AnyIntroductionOpen()) return;
        search = StartCoroutine(SearchStepCo());
    }

    /// <summary>Each button shows once it has something to offer.</summary>
    public void SetMenuButtonStatus()
    {
        var d = data;
        upgradeLevelButton?.SetButtonStatus(d.playerStartLevelTier > 0);
        upgradeBossFightButton?.SetButtonStatus(d.playerBossFightLevel > 0);
        upgradeButtonsFrame?.gameObject.SetActive(d.playerStartLevelTier > 0 || d.playerBossFightLevel > 0);
        SetupShopButton();
        missionsButton?.SetButtonStatus(GameDesign.Instance!.MissionsEnabled());
    }

    /// <summary>A calendar prize can be the first item owned, which opens the shop's door.</summary>
    public void SetupShopButton() => shopButton?.ApplyMenuRule();

    private static bool AnyIntroductionOpen()
    {
        var d = data;
        return d.playerStartLevelTier <= 0 || d.playerBossFightLevel <= 0 || !d.onBoardingCompleted || !d.missionsOnboardingCompleted;
    }

    private IEnumerator SearchStepCo()
    {
        while (CalendarOpen()) yield return null;
        int step = NextStep();
        if (step >= 0) ShowStep(step);
    }

    private bool CalendarOpen()
    {
        var calendar = dailyRewardsUI ?? DailyRewardsUI.Instance;
        return calendar != null && calendar.isShown;
    }

    /// <summary>Every candidate is asked (the upgrade buttons refresh their price) before the first true one is taken.</summary>
    private int NextStep()
    {
        var d = data;
        bool level = d.playerStartLevelTier == 0 && upgradeLevelButton != null && upgradeLevelButton.IsInteractable();
        bool boss = d.playerBossFightLevel == 0 && upgradeBossFightButton != null && upgradeBossFightButton.IsInteractable();
        bool shop = shopButton != null && shopButton.IsInteractable() && !d.onBoardingCompleted;
        bool missions = missionsButton != null && GameDesign.Instance!.MissionsEnabled() && !d.missionsOnboardingCompleted;
        return level ? 0 : boss ? 1 : shop ? 2 : missions ? 3 : -1;
    }

    private void ShowStep(int step)
    {
        var button = candidates[step]!;
        ShowOnboarding();
        if (step <= 1) upgradeButtonsFrame?.gameObject.SetActive(true);
        button.SetupOnboarding(this);
        button.ShowOnBoardingArrow();
        shownStep = button;
        shownStepIndex = step;
        if (caption != null && step < captions.Length) caption.text = captions[step];
        if (hint != null && step < hints.Length) hint.text = hints[step];
        PlaceAroundStep();
    }

    public void ShowOnboarding()
    {
        GameEvents.OnOnBoardingShown.Invoke();
        if (veil != null) veil.Show();
        else onboardingImage.gameObject.SetActive(true);
        BannerManager.Instance?.HideBanner();
    }

    public void RestartOnBoarding()
    {
        GameEvents.OnOnBoardingEnds.Invoke();
        Setup();
    }

    public void HideOnboardingBackground()
    {
        shownStep = null;
        shownStepIndex = -1;
        if (veil != null && veil.isShown) veil.Hide();
        else if (veil == null) onboardingImage.gameObject.SetActive(false);
    }

    public bool OnBoardingIsActive() => veil != null ? veil.isShown : onboardingImage.gameObject.activeSelf;

    private void HideVeil()
    {
        if (veil != null) veil.Hide();
        else onboardingImage.gameObject.SetActive(false);
    }

    private void StopSearch()
    {
        if (search == null) return;
        StopCoroutine(search);
        search = null;
    }

    // A resized window moves the button: the glow and the caption follow it.
    protected override void LateUpdate()
    {
        if (shownStep != null) PlaceAroundStep();
    }

    /// <summary>The glow sits on the button; the caption across the screen's middle, on the side of the button that has room.</summary>
    private void PlaceAroundStep()
    {
        if (shownStep is not Component button) return;
        var target = button.gameObject.GetComponent<RectTransform>();
        if (target == null) return;
        var r = target.GetCanvasRect();
        var centre = new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f);
        if (halo != null)
        {
            halo.sizeDelta = new Vector2(r.width, r.height) + new Vector2(36f, 36f);
            halo.anchoredPosition = halo.AnchoredPositionAt(centre);
        }
        if (captionCard == null) return;
        var canvasSize = onboardingImage.rectTransform.GetCanvasRect();
        float gap = captionCard.sizeDelta.Y * 0.5f + 96f;
        bool below = centre.Y < canvasSize.height * 0.5f;
        float y = below ? r.y + r.height + gap : r.y - gap;
        captionCard.anchoredPosition = captionCard.AnchoredPositionAt(new Vector2(canvasSize.width * 0.5f, y));
    }

    // Lifting a button -------------------------------------------------------------------

    /// <summary>Gives the button a layer of its own over the veil, so it shows and takes taps through it.</summary>
    public static Canvas Lift(GameObject button)
    {
        // A layer dropped earlier in this frame goes at its end: the button gets a new one.
        var own = button.GetComponent<Canvas>();
        return Alive(own) ? own! : button.AddComponent<Canvas>(c => c.sortingOrder = liftedSortingOrder);
    }

    /// <summary>Takes the layer <see cref="Lift"/> gave, if there is one.</summary>
    public static void Drop(ref Canvas? lifted)
    {
        if (lifted == null) return;
        Destroy(lifted);
        lifted = null;
    }
}
