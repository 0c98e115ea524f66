using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The combined layout: small rewards three to a row, a chest as a tile of its own. Days stay
/// in order down the list: a run of boxes fills rows, a chest closes the row before it.
/// </summary>
public sealed class UIDailyCombined : UIDailyPanel
{
    public List<UIMultipleGridReward> gridRewards = new();
    public Prefab gridPrefab = null!;
    public float gridPitch = 150f, chestPitch = 150f;

    /// <summary>Where each day's tile is (a chest tile or a grid cell), by zero-based day.</summary>
    private readonly List<UIReward> byDay = new();
    /// <summary>Rows and chest tiles in the order they show.</summary>
    private readonly List<CachedReferences> shownRows = new();
    private UIMultipleGridReward? openRow;

    public override void ResetPanel()
    {
        base.ResetPanel();
        foreach (var row in gridRewards) row.Hide();
        byDay.Clear();
        shownRows.Clear();
        openRow = null;
    }

    public override void InitReward(int day, long currentDate)
    {
        var data = CurrentEventData!;
        var reward = data.rewardsData[day];
        bool claimed = RewardEventKeys.IsSet(RewardEventKeys.DayCompleted(data.eventName, day));
        UIReward tile;
        if (reward.unlockType == UnlockType.Chest)
        {
            tile = FreeChestTile();
            shownRows.Add(tile);
            openRow = null;
        }
        else
        {
            var cell = openRow?.IsFree();
            if (cell == null)
            {
                openRow = FreeRow();
                openRow.gameObject.SetActive(true);
                shownRows.Add(openRow);
                cell = openRow.IsFree()!;
            }
            tile = cell;
        }
        tile.Init(day + 1, reward, claimed);
        byDay.Add(tile);
        if (currentDate >= day) tile.SetAsCurrentDayReward(day != currentDate);
    }

    private UIReward FreeChestTile()
    {
        foreach (var tile in rewardsPool)
            if (!tile.gameObject.activeSelf) return tile;
        GrowPool(rewardsPool.Count + 1);
        return rewardsPool[^1];
    }

    /// <summary>A hidden row, or a new one when every row is in use.</summary>
    private UIMultipleGridReward FreeRow()
    {
        foreach (var row in gridRewards)
            if (!row.gameObject.activeSelf) return row;
        var made = gridPrefab.Instantiate(scrollRect.content!.transform).GetComponent<UIMultipleGridReward>()!;
        made.OnClaim += BroadcastClaimEvent;
        made.OnWatchAD += BroadcastWatchADEvent;
        made.Hide();
        gridRewards.Add(made);
        return made;
    }

    /// <summary>Chest tiles come as they are needed, not one per day.</summary>
    public override void CheckPool(int rewardLenght) { }

    protected override void LayoutTiles()
    {
        float y = 0f;
        foreach (var row in shownRows)
        {
            float pitch = row is UIMultipleGridReward ? gridPitch : chestPitch;
            row.rectTransform.anchoredPosition = new Vector2(0f, y + pitch * 0.5f);
            y += pitch;
        }
        SetContentHeight(y);
    }

    public override IEnumerator ScrollHack()
    {
        yield return null;
        float y = 0f;
        foreach (var tile in byDay)
        {
            if (!Claimable(tile)) continue;
            var row = tile is UIRewardVertical ? tile.transform.parent!.GetComponent<RectTransform>()! : tile.rectTransform;
            y = MathF.Max(y, MathF.Abs(row.anchoredPosition.Y));
        }
        ScrollTo(y);
    }

    public override void BroadcastClaimEvent(int day, string reward, int quantity)
    {
        var data = CurrentEventData!;
        RewardEventKeys.Set(RewardEventKeys.DayCompleted(data.eventName, day));
        var tile = byDay[day];
        Pay(tile.CurrentRewardData);
        tile.ToggleClaimStatus(true);
        RaiseClaimed(tile.CurrentRewardData);
    }

    public override void WatchADComplete(int day)
    {
        if (!watchingReward) return;
        watchingReward = false;
        BroadcastClaimEvent(day, byDay[day].CurrentRewardData.resourceData.resourceType, byDay[day].CurrentRewardData.rewardQuantity);
    }

    public override void WatchADFailed(int day)
    {
        if (!watchingReward) return;
        byDay[day].ToggleClaimStatus(false);
        byDay[day].SetAsCurrentDayReward(true);
        watchingReward = false;
    }
}
