using System.Collections;
using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The missions popup: three missions, one per difficulty slot, each paying gems once its count
/// reaches the slot's target and then refilled from the design order; and the daily word,
/// spelled by letters found in levels, with its deadline at the next local midnight.
/// </summary>
public sealed class DailyMissionManager : Behaviour
{
    /// <summary>The popup itself, shown and hidden; this component sits above it and always runs.</summary>
    public GameObject popup = null!;
    public bool popupShown;
    public DateTime expirationTime;
    public TimeSpan remainingTime;
    public Text remainingTimeText = null!;
    public RectTransform dailyMissionWordContainer = null!;
    public Transform? giftTrans;
    public GameObject dailyMissionAdvice = null!;
    public GameObject dailyMissionSubtitle = null!;
    public Prefab dailyMissionLetterPrefab = null!;
    public Prefab dailyMissionLinePrefab = null!;
    public Text[] missionsTitle = [];
    public Image[] missionsProgressionBar = [];
    /// <summary>The bar's frame in each slot: shown while the claim button is not.</summary>
    public GameObject[] missionsProgressionFrame = [];
    public Text[] missionsProgressionText = [];
    public Text[] missionsGemsPrize = [];
    public Button[] claimButtons = [];
    public readonly List<DailyMissionLetterController> spawnedLetters = new();

    public const string missionCompletedTitle = "MISSION COMPLETED!";
    public const string expiredLogLine = "daily mission scaduta";
    private const float letterRevealInterval = 0.1f;
    private const float progressDelay = 0.1f;
    private const float progressTime = 0.3f;
    private const float letterSpacing = 4f;
    private static readonly WaitForSeconds letterRevealWait = new(letterRevealInterval);
    private static readonly WaitForSeconds progressWait = new(progressDelay);

    private Routine? reveal;
    private readonly Routine?[] progress = new Routine?[PlayerDataRepair.missionSlots];
    private long shownSeconds = -1;

    private static PlayerData Data => SaveLoadManager.Instance!.playerData;
    private static GameDesign Design => GameDesign.Instance!;
    private static MissionsScriptableObject Missions => Design.GetMissionsScriptable();
    private bool popupActive => popup.activeInHierarchy;

    protected override void Awake()
    {
        if (giftTrans == null && dailyMissionWordContainer.transform.childCount > 0) giftTrans = dailyMissionWordContainer.transform.GetChild(0);
        for (int k = 0; k < claimButtons.Length; k++)
        {
            int slot = k;
            claimButtons[k].onClick.AddListener(() => ClaimMissionButton(slot));
        }
        popup.SetActive(false);
        GameEvents.OnLevelGenerated.Add(this, InitMissions);
    }

    protected override void Update()
    {
        if (!popupShown) return;
        UpdateRemainingTime();
        CheckExpiration();
    }

    public void InitMissions()
    {
        if (!Design.MissionsEnabled()) return;
        SetupDailyMission();
        SetupDailyMissionWord();
        SetupMissions();
    }

    // Opening and closing ------------------------------------------------------------------

    public void OpenPopup()
    {
        popup.SetActive(true);
        SetupDailyMission();
        SetupDailyMissionWord();
        SetupMissions();
        popupShown = true;
        UpdateRemainingTime();
        GameEvents.OnMissionsPopupOpen.Invoke();
    }

    public void ClosePopup()
    {
        popupShown = false;
        StopCoroutine(reveal);
        for (int k = 0; k < progress.Length; k++) StopCoroutine(progress[k]);
        popup.SetActive(false);
        GameEvents.OnMissionsPopupClosed.Invoke();
    }

    // The word's deadline ------------------------------------------------------------------

    /// <summary>No deadline yet (the minimum date): set one; else take the saved one and see whether it has passed.</summary>
    public void SetupDailyMission()
    {
        var saved = Data.dailyMissionExpirationTime;
        if (saved == DateTime.MinValue) { ResetExpirationTime(); return; }
        expirationTime = saved;
        CheckExpiration();
    }

    /// <summary>
    /// Only a moment past the deadline moves the word on. A clock set back does nothing: the
    /// deadline stays where it was and the word keeps its letters until the clock passes it again.
    /// </summary>
    public void CheckExpiration()
    {
        if (CalendarClock.Until(expirationTime) >= TimeSpan.Zero) return;
        Debug.Log(expiredLogLine);
        ResetExpirationTime();
    }

    /// <summary>The next local midnight; the first word keeps its letters until it is spelled, any later one starts over on the next word.</summary>
    public void ResetExpirationTime()
    {
        var data = Data;
        expirationTime = CalendarClock.NextMidnight(CalendarClock.Now);
        data.dailyMissionExpirationTime = expirationTime;
        if (data.dailyMissionWordCounter == 0 && !Design.DailyMissionWordReached())
            data.dailyMissionRewardReady = false;
        else
        {
            data.dailyMissionLetterCounter = 0;
            data.dailyMissionWordCounter = PlayerDataRepair.AddCapped(data.dailyMissionWordCounter, 1, PlayerDataRepair.maxCount);
            data.dailyMissionRewardReady = false; // a reward not claimed by the deadline is gone
        }
        SetupDailyMissionWord();
        UpdateRemainingTime();
    }

    /// <summary>The text changes only when the second shown changes, so an open popup builds one string a second.</summary>
    public void UpdateRemainingTime()
    {
        var left = CalendarClock.Until(expirationTime);
        remainingTime = left < TimeSpan.Zero ? TimeSpan.Zero : left;
        long seconds = remainingTime.Ticks / TimeSpan.TicksPerSecond;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        remainingTimeText.text = FormatRemainingTime(remainingTime);
    }

    /// <summary>
    /// Hours, minutes and seconds, unpadded: "5H 3M 9S". The hours are whole hours, so the 25-hour
    /// day of a clock change, or a deadline left ahead by a clock set back, reads as it is.
    /// </summary>
    public static string FormatRemainingTime(TimeSpan span) =>
        string.Create(CultureInfo.InvariantCulture, $"{(long)span.TotalHours}H {span.Minutes}M {span.Seconds}S");

    // The word -----------------------------------------------------------------------------

    public void SetupDailyMissionWord()
    {
        bool shown = popupActive;
        var data = Data;
        if (Design.DailyMissionWordReached() && shown)
        {
            SetWordShown(false);
            if (data.dailyMissionRewardReady) FindObjectOfType<DailyMissionClaimUI>()?.ShowDailyMissionCompleted();
            return;
        }
        SetWordShown(true);
        BuildWord(Design.GetDailyMissionWord());
        if (!shown) return;
        StopCoroutine(reveal);
        reveal = StartCoroutine(RevealLetters(data.dailyMissionLetterCounter));
    }

    private void SetWordShown(bool word)
    {
        dailyMissionAdvice.SetActive(!word);
        dailyMissionSubtitle.SetActive(word);
        dailyMissionWordContainer.gameObject.SetActive(word);
    }

    private void BuildWord(string word)
    {
        var row = dailyMissionWordContainer;
        LetterRow.Clear(row, giftTrans);
        spawnedLetters.Clear();
        for (int i = 0; i < word.Length; i++)
        {
            var tile = dailyMissionLetterPrefab.Instantiate(row.transform).GetComponent<DailyMissionLetterController>()!;
            tile.SetupLetter(word[i], true, i == word.Length - 1);
            spawnedLetters.Add(tile);
            dailyMissionLinePrefab.Instantiate(row.transform);
        }
        giftTrans?.SetAsLastSibling();
        LetterRow.Arrange(row, letterSpacing);
    }

    private IEnumerator RevealLetters(int found)
    {
        for (int i = 0; i < spawnedLetters.Count; i++)
        {
            yield return letterRevealWait;
            spawnedLetters[i].SetupLockedState(i >= found);
        }
        reveal = null;
    }

    // The missions -------------------------------------------------------------------------

    public void SetupMissions()
    {
        var data = Data;
        if (data.currentMissions is not { Length: > 0 }) data.currentMissions = new MissionId[PlayerDataRepair.missionSlots];
        data.missionsAmount ??= new();
        KeepSlotsSound(data.currentMissions, data.missionsAmount);
        for (int k = 0; k < data.currentMissions.Length; k++)
            if (data.currentMissions[k] == MissionId.none) SpawnNewMission(k);
        SetupMissionsUI(data.currentMissions, true);
    }

    /// <summary>
    /// A save the game never wrote (a mission the design no longer has, one in two slots, a count
    /// for a mission in no slot) would stop the popup: such a slot is refilled and such a count
    /// dropped, one line each.
    /// </summary>
    private static void KeepSlotsSound(MissionId[] slots, Dictionary<MissionId, int> amounts)
    {
        var missions = Missions.missions;
        for (int k = 0; k < slots.Length; k++)
        {
            var m = slots[k];
            if (m == MissionId.none) continue;
            bool repeated = Array.IndexOf(slots, m) < k;
            if (!repeated && missions.ContainsKey(m))
            {
                if (amounts.TryAdd(m, 0)) Debug.LogWarning($"Mission {m} in slot {k} had no count; it counts from 0");
                continue;
            }
            Debug.LogWarning($"Mission {m} in slot {k} is {(repeated ? "in an earlier slot too" : "not in the design")}; the slot gets a new mission");
            slots[k] = MissionId.none;
            if (!repeated) amounts.Remove(m);
        }
        foreach (var m in amounts.Keys.ToArray())
        {
            if (Array.IndexOf(slots, m) >= 0) continue;
            Debug.LogWarning($"Mission {m} had a count but no slot; the count is dropped");
            amounts.Remove(m);
        }
    }

    /// <summary>The next mission of the design order not already running. The design holds at least as many distinct missions as slots.</summary>
    public void SpawnNewMission(int missionDifficulty)
    {
        var data = Data;
        var order = Missions.missionsOrder;
        var amounts = data.missionsAmount!;
        for (int tries = 0; tries <= order.Length; tries++)
        {
            var candidate = order[data.nextMissionIndex % order.Length];
            data.nextMissionIndex = PlayerDataRepair.AddCapped(data.nextMissionIndex, 1, PlayerDataRepair.maxCount);
            if (amounts.ContainsKey(candidate)) continue;
            data.currentMissions![missionDifficulty] = candidate;
            amounts[candidate] = 0;
            return;
        }
        Debug.LogWarning($"No free mission for slot {missionDifficulty}: every mission of the order is running");
    }

    public void SetupMissionsUI(MissionId[] currentMissions, bool animateProgressionBar)
    {
        bool animate = popupActive && animateProgressionBar;
        for (int k = 0; k < currentMissions.Length && k < missionsTitle.Length; k++)
        {
            var m = currentMissions[k];
            if (!Missions.missions.TryGetValue(m, out var mission)) continue;
            int target = mission.amountsToReach[k];
            missionsTitle[k].text = mission.label.Replace("0", target.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            missionsGemsPrize[k].text = MissionPrize(k).ToString(CultureInfo.InvariantCulture);
            StopCoroutine(progress[k]);
            if (animate)
            {
                claimButtons[k].gameObject.SetActive(false);
                missionsProgressionFrame[k].SetActive(true);
                missionsProgressionBar[k].fillAmount = 0f;
                missionsProgressionText[k].text = ProgressText(0, target);
                progress[k] = StartCoroutine(ProgressionAnimation(m, k, target));
            }
            else ShowProgress(k, Count(m), target);
        }
    }

    private IEnumerator ProgressionAnimation(MissionId m, int slot, int target)
    {
        WarmProgress(Count(m), target);
        yield return progressWait;
        int count = Count(m);
        float fraction = Fraction(count, target);
        int shown = 0;
        for (float elapsed = 0f; elapsed < progressTime; elapsed += Time.deltaTime)
        {
            float t = elapsed / progressTime;
            missionsProgressionBar[slot].fillAmount = MathUtil.LerpUnclamped(0f, fraction, t);
            int now = (int)MathUtil.LerpUnclamped(0f, count, t);
            if (now != shown) missionsProgressionText[slot].text = ProgressText(shown = now, target);
            yield return null;
        }
        ShowProgress(slot, count, target);
        progress[slot] = null;
    }

    /// <summary>The figures the bar counts through, made in the frame it is started in.</summary>
    private static void WarmProgress(int count, int target)
    {
        if (count > 2048) return;
        for (int n = 0; n <= count; n++) ProgressText(n, target);
    }

    private void ShowProgress(int slot, int count, int target)
    {
        missionsProgressionBar[slot].fillAmount = Fraction(count, target);
        missionsProgressionText[slot].text = ProgressText(count, target);
        bool reached = count >= target;
        claimButtons[slot].gameObject.SetActive(reached);
        missionsProgressionFrame[slot].SetActive(!reached);
        if (reached) missionsTitle[slot].text = missionCompletedTitle;
    }

    /// <summary>Pays the slot's prize and hands the slot its next mission. The button shows only once the target is reached.</summary>
    public void ClaimMissionButton(int missionDifficulty)
    {
        var data = Data;
        var slots = data.currentMissions;
        var amounts = data.missionsAmount;
        if (slots == null || amounts == null || missionDifficulty < 0 || missionDifficulty >= slots.Length) return;
        var m = slots[missionDifficulty];
        if (!amounts.ContainsKey(m)) return;
        PayGems(MissionPrize(missionDifficulty), claimButtons[missionDifficulty]);
        slots[missionDifficulty] = MissionId.none;
        amounts.Remove(m);
        SpawnNewMission(missionDifficulty);
        SetupMissionsUI(slots, false);
        AnalyticsManager.FireMissionCompleted("DailyMission", m.ToString(), m.ToString());
        SaveLoadManager.Instance!.SaveGame();
    }

    private static void PayGems(int gems, Button from)
    {
        var money = MoneyUI.instance;
        if (money == null) { Data.UpdateCurrentMoney(gems); return; }
        var at = from.rectTransform.GetScreenRect().center;
        money.PlayGemsMultipliedAnimation(gems, new System.Numerics.Vector3(at.X, at.Y, 0f), false);
    }

    /// <summary>The slot's prize, not the mission's: basic + boss-fight tier × extra.</summary>
    public static int MissionPrize(int missionDifficulty)
    {
        if (!Missions.missionsReward.TryGetValue((MissionDifficulty)missionDifficulty, out var reward)) return 0;
        long gems = reward.basicReward + (long)Data.playerBossFightLevel * reward.extaReward;
        return (int)Math.Clamp(gems, 0, int.MaxValue);
    }

    /// <summary>A waiting word reward, or a mission whose count has reached its slot's target.</summary>
    public bool IsTherePrizeToClaim()
    {
        var data = Data;
        if (data.dailyMissionRewardReady) return true;
        var slots = data.currentMissions;
        var amounts = data.missionsAmount;
        if (slots == null || amounts == null) return false;
        var missions = Missions.missions;
        for (int k = 0; k < slots.Length; k++)
        {
            if (!amounts.TryGetValue(slots[k], out int count) || !missions.TryGetValue(slots[k], out var mission)) continue;
            if (k < mission.amountsToReach.Length && count >= mission.amountsToReach[k]) return true;
        }
        return false;
    }

    private static int Count(MissionId m) => Data.missionsAmount != null && Data.missionsAmount.TryGetValue(m, out int c) ? c : 0;

    private static float Fraction(int count, int target) => target <= 0 ? 1f : Math.Min(1f, count / (float)target);

    private static string ProgressText(int count, int target) =>
        count is >= 0 and < 0x8000 && target is >= 0 and < 0x10000
            ? progressLabels.Of(count << 16 | target)
            : string.Create(CultureInfo.InvariantCulture, $"{count}/{target}");

    // Keyed by the count in the high half and the target in the low one.
    private static readonly NumberLabels progressLabels = new(static key => string.Create(CultureInfo.InvariantCulture, $"{key >> 16}/{key & 0xFFFF}"));
}
