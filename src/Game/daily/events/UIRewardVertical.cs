/*
 * Repaints the tile after each state change of the base class, so the background follows the
 * blocked, current, video and claimed states for the reward's own unlock type.
 */
namespace BrawlerRun.Game;

/// <summary>A tile whose background tells its state by its look: a grid cell or a double-row cell.</summary>
public class UIRewardVertical : UIReward
{
    public override void Init(int day, RewardData data, bool isClaimed)
    {
        base.Init(day, data, isClaimed);
        SetBackground(data.unlockType, isClaimed ? ButtonStates.Claimed : ButtonStates.Blocked);
        ShowButtons(false, false);
        IsBlocked = !isClaimed;
    }

    public override void ToggleClaimStatus(bool toggle)
    {
        base.ToggleClaimStatus(toggle);
        SetBackground(CurrentRewardData.unlockType, toggle ? ButtonStates.Claimed : ButtonStates.Blocked);
        ShowButtons(false, false);
    }

    public override void SetAsCurrentDayReward(bool isLeftover)
    {
        // Repeated from the base method, whose early return would not stop the repaint below from
        // covering the claimed look.
        if (isClaimed) return;
        base.SetAsCurrentDayReward(isLeftover);
        SetBackground(CurrentRewardData.unlockType, isLeftover ? ButtonStates.ADBlocked : ButtonStates.Current);
    }
}
