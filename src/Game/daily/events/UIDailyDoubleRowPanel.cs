/*
 * Shows a reward event as one row per day, each holding two separately claimable rewards, and pays
 * whichever one the player takes. The base panel drives the build: it hides the rows, grows the
 * pool, fills one row per day and stacks those left active. A claim starts in a cell, passes
 * through its row, which notes the cell, and reaches the panel, which notes the row in
 * claimingRow. Paying and failing both read that pair of notes, so they must be set before either
 * runs.
 */
using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The double-row layout: every day a normal reward, free, beside a special one, by video.</summary>
public sealed class UIDailyDoubleRowPanel : UIDailyPanel
{
    public List<UIDoubleRowReward> doubleRowRewards = new();
    public Prefab rowPrefab = null!;
    private UIDoubleRowReward? claimingRow;

    public override void ResetPanel()
    {
        foreach (var row in doubleRowRewards) row.gameObject.SetActive(false);
    }

    public override void CheckPool(int rewardLenght)
    {
        while (doubleRowRewards.Count < rewardLenght)
        {
            var row = rowPrefab.Instantiate(scrollRect.content!.transform).GetComponent<UIDoubleRowReward>()!;
            // Each handler captures its own row, and sets it first because the broadcast may pay
            // at once, as when no video is ready.
            row.OnClaim += (day, type, quantity) => { claimingRow = row; BroadcastClaimEvent(day, type, quantity); };
            row.OnWatchAD += (day, type, quantity) => { claimingRow = row; BroadcastWatchADEvent(day, type, quantity); };
            row.gameObject.SetActive(false);
            doubleRowRewards.Add(row);
        }
    }

    public override void InitReward(int day, long currentDate)
    {
        var data = CurrentEventData!;
        var row = doubleRowRewards[day];
        // With currentDate 2, days 0 and 1 are reached and passed, day 2 only reached, day 3
        // neither.
        row.Init(day + 1, data.eventName, data.rewardsData[day], data.doubleRewardsData[day], currentDate >= day, currentDate > day);
        if (currentDate >= day) row.SetAsCurrentDayReward(day != currentDate);
    }

    protected override void LayoutTiles() => StackRows(doubleRowRewards);

    public override IEnumerator ScrollHack()
    {
        yield return null;
        float y = 0f;
        // The deepest claimable row wins: at a pitch of 120 the third row gives 300.
        foreach (var row in doubleRowRewards)
            if (row.gameObject.activeInHierarchy && (Claimable(row.normalReward) || Claimable(row.specialReward)))
                y = MathF.Max(y, MathF.Abs(row.rectTransform.anchoredPosition.Y));
        ScrollTo(y);
    }

    public override void BroadcastClaimEvent(int day, string reward, int quantity)
    {
        var cell = claimingRow?.currentClaimedReward;
        if (cell == null) return;
        RewardEventKeys.Set(RewardEventKeys.DayCompleted(CurrentEventData!.eventName, day));
        Pay(cell.CurrentRewardData);
        cell.ToggleClaimStatus(true);
        RaiseClaimed(cell.CurrentRewardData);
    }

    public override void WatchADComplete(int day)
    {
        if (!watchingReward) return;
        // Cleared before paying, so a repeated completion returns above instead of paying twice.
        watchingReward = false;
        claimingRow?.RecordVideoClaim();
        BroadcastClaimEvent(day, "", 0);
    }

    public override void WatchADFailed(int day)
    {
        if (!watchingReward) return;
        watchingReward = false;
        var cell = claimingRow?.currentClaimedReward;
        if (cell == null) return;
        cell.ToggleClaimStatus(false);
        // No pair key was written for the video, so reopening the cell as a video claim is enough.
        cell.SetAsCurrentDayReward(true);
    }
}
