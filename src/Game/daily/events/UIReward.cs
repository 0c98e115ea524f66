/*
 * Shows one day's reward and reports the player's choice through events, without paying anything
 * itself. Init fills the tile and leaves it locked, SetAsCurrentDayReward then opens it with
 * either the free or the video button, and a click ends in OnClaim or OnWatchAD for a subscriber
 * to act on. The isClaimed flag turns later clicks and unlocking into no-ops, and subclasses
 * override the virtual steps to change the look.
 */
using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// One day's tile of a reward event: blocked until its day comes, then claimable for free on
/// the day itself or by a video as a leftover, then claimed.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The design names these fields so.")]
public class UIReward : CachedReferences
{
    public Text? lblDay;
    public Image imgBackground = null!;
    public Button btnClaimReward = null!;
    public Button btnWatchAD = null!;
    public SpritesArray backgroundSprites = new();
    /// <summary>The reward's picture and amount on the tile.</summary>
    public Image? imgReward;
    public Text? lblQuantity;
    /// <summary>The tick over a claimed tile.</summary>
    public GameObject? claimedMark;
    public bool IsBlocked;
    public RewardData CurrentRewardData = new();
    public CanvasGroup MainCanvasGroup = null!;
    /// <summary>The day number, from 1.</summary>
    public int EventDay;
    public bool isClaimed;

    /// <summary>Zero-based day index, resource type, quantity.</summary>
    public event Action<int, string, int>? OnClaim;
    public event Action<int, string, int>? OnWatchAD;

    protected override void Awake()
    {
        btnClaimReward.onClick.AddListener(ClaimReward);
        btnWatchAD.onClick.AddListener(WatchAD);
    }

    public virtual void Init(int day, RewardData data, bool isClaimed)
    {
        // Set before the ToggleClaimStatus call below, which is virtual: the override in
        // UIRewardVertical reads this data to pick its background.
        CurrentRewardData = data;
        EventDay = day;
        this.isClaimed = isClaimed;
        SetBackground(UnlockType.Box, ButtonStates.Blocked);
        if (lblDay != null) lblDay.text = string.Format(CultureInfo.InvariantCulture, "Day {0}", day);
        if (imgReward != null) imgReward.sprite = data.resourceData.resourceSprite;
        if (lblQuantity != null) lblQuantity.text = data.rewardQuantity.ToString(CultureInfo.InvariantCulture);
        IsBlocked = true;
        gameObject.SetActive(true);
        ShowButtons(false, false);
        claimedMark?.SetActive(false);
        if (isClaimed) ToggleClaimStatus(true);
        // The tile takes no input until SetAsCurrentDayReward, which must therefore come after
        // Init.
        MainCanvasGroup.interactable = false;
    }

    public virtual void SetAsCurrentDayReward(bool isLeftover)
    {
        if (isClaimed) return;
        ShowButtons(!isLeftover, isLeftover);
        MainCanvasGroup.interactable = true;
        IsBlocked = false;
    }

    /// <summary>
    /// Passing false clears the mark but brings no button back; SetAsCurrentDayReward does that.
    /// </summary>
    public virtual void ToggleClaimStatus(bool toggle)
    {
        IsBlocked = false;
        isClaimed = toggle;
        claimedMark?.SetActive(toggle);
        if (toggle) ShowButtons(false, false);
    }

    public virtual void ClaimReward()
    {
        if (isClaimed) return;
        // Marked before the event goes out, so a second click stops at the guard above. Day 3 is
        // reported as index 2.
        ToggleClaimStatus(true);
        OnClaim?.Invoke(EventDay - 1, CurrentRewardData.resourceData.resourceType, CurrentRewardData.rewardQuantity);
    }

    public virtual void WatchAD()
    {
        if (isClaimed) return;
        // Unlike ClaimReward, this leaves the tile unclaimed; the claimed look needs a later
        // ToggleClaimStatus(true).
        OnWatchAD?.Invoke(EventDay - 1, CurrentRewardData.resourceData.resourceType, CurrentRewardData.rewardQuantity);
    }

    protected void SetBackground(UnlockType type, ButtonStates state)
    {
        // A null entry for this type and state keeps the previous colour.
        if (backgroundSprites[type, state] is { } colour) imgBackground.color = colour;
    }

    protected void ShowButtons(bool claim, bool video)
    {
        btnClaimReward.gameObject.SetActive(claim);
        btnWatchAD.gameObject.SetActive(video);
    }
}
