using System.Collections;
using System.Globalization;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The level's payout as a game of chance: an arrow swings over a half dial of five multiplier
/// zones, the video button offers the payout times the zone under the arrow, and after a while
/// a plain claim pays it as it is. Whatever the video does, the payout is paid once.
/// </summary>
public sealed class GemsMultiplierMinigame : Behaviour
{
    public static GemsMultiplierMinigame? instance;

    /// <summary>Seconds for one sweep of the arrow from one end to the other.</summary>
    public float arrowLerpDuration = 1f;
    public GameObject? minigameContainer;
    public GameObject? claimGemsButton;
    public Text? claimButtonText;
    public RectTransform? arrowContainer;
    public RectTransform? multipliersTextContainer;
    public GameObject? rvButton;
    public Text? rewardedVideoButtonText;
    /// <summary>The zones' multipliers, zone 0 (the arrow's far left) to zone 4.</summary>
    public List<int> multipliersValues = new(zoneCount);
    public int multiplierSelected;
    public MoneyUI? moneyUI;
    /// <summary>The running arrow sweep, when one runs.</summary>
    public Routine? arrowSweep;

    public const int zoneCount = 5;
    /// <summary>The arrow's swing each side of straight up, in degrees (positive to the left).</summary>
    public const float maxArrowAngle = 65f;
    public const float claimButtonDelay = 2f;
    public const float claimButtonDelayAfterVideo = 1f;
    public const string claimPrefix = "CLAIM\n";
    private const float shortestSweep = 0.05f;

    private static readonly Quaternion leftEnd = MathUtil.Euler(0f, 0f, maxArrowAngle);
    private static readonly Quaternion rightEnd = MathUtil.Euler(0f, 0f, -maxArrowAngle);

    /// <summary>The zone label under the arrow stands out this much.</summary>
    public const float selectedLabelScale = 1.25f;

    private Action? showClaimButton;
    private readonly List<Text> multiplierTexts = new(zoneCount);
    private int selectedZone = -1;
    /// <summary>The amount the video button's label shows, so the label is rebuilt only when it changes.</summary>
    private int shownVideoAmount = -1;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this)) return;
        showClaimButton = ShowClaimButton;
        minigameContainer?.SetActive(false);
        claimGemsButton?.SetActive(false);
        moneyUI = FindObjectOfType<MoneyUI>();
        CheckMultipliers();
        SetMultiplierTexts();
    }

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    /// <summary>A dial short of zones still pays: the missing ones count as 1.</summary>
    private void CheckMultipliers()
    {
        if (multipliersValues.Count >= zoneCount) return;
        Debug.LogError("GemsMultiplierMinigame: multipliersValues has " + multipliersValues.Count.ToString(CultureInfo.InvariantCulture) + " values, needs " + zoneCount.ToString(CultureInfo.InvariantCulture));
        while (multipliersValues.Count < zoneCount) multipliersValues.Add(1);
    }

    private void SetMultiplierTexts()
    {
        if (multipliersTextContainer == null) return;
        multipliersTextContainer.GetComponentsInChildren(multiplierTexts, includeInactive: true);
        for (int i = 0; i < multiplierTexts.Count && i < multipliersValues.Count; i++)
            multiplierTexts[i].text = multipliersValues[i].ToString(CultureInfo.InvariantCulture) + "x";
    }

    public void ShowMinigame()
    {
        moneyUI ??= MoneyUI.instance;
        minigameContainer?.SetActive(true);
        rvButton?.SetActive(true);
        HideClaimButton();
        shownVideoAmount = -1;
        StartArrowSweep();
        Invoke(showClaimButton!, claimButtonDelay);
    }

    private void ShowClaimButton()
    {
        if (claimButtonText != null) claimButtonText.text = Payout().ToString(CultureInfo.InvariantCulture);
        claimGemsButton?.SetActive(true);
    }

    private void HideClaimButton()
    {
        CancelInvoke(showClaimButton!);
        claimGemsButton?.SetActive(false);
    }

    // The arrow ----------------------------------------------------------------------------

    private void StartArrowSweep()
    {
        StopArrowSweep();
        // Every amount the sweep can show, made before it swings.
        for (int i = 0; i < multipliersValues.Count; i++) videoLabels.Of(Times(multipliersValues[i], Payout()));
        arrowSweep = StartCoroutine(ArrowSweepCo());
    }

    private static readonly NumberLabels videoLabels = new(claimPrefix);

    private void StopArrowSweep()
    {
        if (arrowSweep == null) return;
        StopCoroutine(arrowSweep);
        arrowSweep = null;
    }

    /// <summary>
    /// Left end to right end in one sweep time, then back, for as long as it runs; the time
    /// past an end carries into the next sweep, so the swing keeps an even pace at any frame rate.
    /// </summary>
    private IEnumerator ArrowSweepCo()
    {
        float sweeps = 0f;
        while (true)
        {
            float t = sweeps % 2f;
            SetArrow(Quaternion.Slerp(leftEnd, rightEnd, t <= 1f ? t : 2f - t));
            CheckAngle();
            yield return null;
            sweeps = (sweeps + Time.deltaTime / MathF.Max(arrowLerpDuration, shortestSweep)) % 2f;
        }
    }

    private void SetArrow(Quaternion rotation)
    {
        if (arrowContainer != null) arrowContainer.transform.localRotation = rotation;
    }

    /// <summary>Reads the zone under the arrow and shows what the video would pay.</summary>
    public void CheckAngle()
    {
        float z = arrowContainer != null ? arrowContainer.transform.localEulerAngles.Z : 0f;
        int zone = ZoneAt(SignedAngle(z));
        multiplierSelected = multipliersValues[zone];
        HighlightZone(zone);
        ShowVideoAmount(Times(multiplierSelected, Payout()));
    }

    private void HighlightZone(int zone)
    {
        if (zone == selectedZone) return;
        if (selectedZone >= 0 && selectedZone < multiplierTexts.Count) multiplierTexts[selectedZone].transform.localScale = Vector3.One;
        selectedZone = zone;
        if (zone < multiplierTexts.Count) multiplierTexts[zone].transform.localScale = new Vector3(selectedLabelScale, selectedLabelScale, 1f);
    }

    /// <summary>
    /// An angle in degrees as -180..180; to a thousandth of a degree, so an arrow set exactly on
    /// a zone's edge reads that edge rather than the rounding of its rotation.
    /// </summary>
    public static float SignedAngle(float degrees)
    {
        float wrapped = (degrees + 180f) % 360f;
        if (wrapped < 0f) wrapped += 360f;
        return MathF.Round((wrapped - 180f) * 1000f) / 1000f;
    }

    /// <summary>The zone at a signed angle: 0 on the left through 4 on the right; 0 outside the dial.</summary>
    public static int ZoneAt(float angle)
    {
        if (angle > 37f && angle <= 65f) return 0;
        if (angle > 15f && angle <= 37f) return 1;
        if (angle > -15f && angle <= 15f) return 2;
        if (angle > -37f && angle <= -15f) return 3;
        if (angle > -65f && angle <= -37f) return 4;
        return 0;
    }

    private void ShowVideoAmount(int amount)
    {
        if (amount == shownVideoAmount || rewardedVideoButtonText == null) return;
        shownVideoAmount = amount;
        rewardedVideoButtonText.text = videoLabels.Of(amount);
    }

    // Paying -------------------------------------------------------------------------------

    /// <summary>
    /// The arrow stops where it is. The buttons change before the video is asked for, so a
    /// video that fails at once still finds the claim cancelled and the payout is made once.
    /// Should no answer ever come, the plain claim comes back shortly.
    /// </summary>
    public void ShowRV()
    {
        if (!RewardedVideoOffer.IsReady()) return;
        StopArrowSweep();
        HideClaimButton();
        Invoke(showClaimButton!, claimButtonDelayAfterVideo);
        rvButton?.SetActive(false);
        RV_Manager.OnRewardedVideoCompleted.Add(this, HandleRewardedVideoCompleted);
        RV_Manager.OnRewardedVideoFailed.Add(this, HandleRewardedVideoFailed);
        RewardedVideoOffer.Show(RewardType.gemsMultiplierMiniGame);
    }

    public void HandleRewardedVideoCompleted(RewardType rewardType)
    {
        if (rewardType != RewardType.gemsMultiplierMiniGame) return;
        RemoveVideoHandlers();
        HideClaimButton();
        var money = moneyUI ??= MoneyUI.instance;
        if (money == null) return;
        money.multipliedGemsEarned = Times(money.multipliedGemsEarned, multiplierSelected);
        money.PlayGemsMultipliedAnimation();
        AnalyticsManager.FireItemCollected("LevelCompleted_MultiplierMinigame", "Gems", money.multipliedGemsEarned);
        Debug.Log("rewarded video completed");
    }

    public void HandleRewardedVideoFailed(RewardType rewardType)
    {
        if (rewardType != RewardType.gemsMultiplierMiniGame) return;
        RemoveVideoHandlers();
        HideClaimButton();
        (moneyUI ??= MoneyUI.instance)?.PlayGemsMultipliedAnimation();
        Debug.Log("rewarded video hidden");
    }

    /// <summary>The payout as it is, without a video; a video still out can no longer pay.</summary>
    public void ClaimGemsButton()
    {
        RemoveVideoHandlers();
        StopArrowSweep();
        HideClaimButton();
        minigameContainer?.SetActive(false);
        (moneyUI ??= MoneyUI.instance)?.PlayGemsMultipliedAnimation();
    }

    private void RemoveVideoHandlers()
    {
        RV_Manager.OnRewardedVideoCompleted.Remove(this, HandleRewardedVideoCompleted);
        RV_Manager.OnRewardedVideoFailed.Remove(this, HandleRewardedVideoFailed);
    }

    private int Payout() => (moneyUI ??= MoneyUI.instance)?.multipliedGemsEarned ?? 0;

    /// <summary>A product that cannot overflow into a negative payout.</summary>
    private static int Times(int a, int b) => (int)Math.Clamp((long)a * b, int.MinValue, int.MaxValue);
}
