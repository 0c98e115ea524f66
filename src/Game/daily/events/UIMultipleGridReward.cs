namespace BrawlerRun.Game;

/// <summary>A row of small rewards, three days side by side; the cells' claims go on through the row.</summary>
public sealed class UIMultipleGridReward : CachedReferences
{
    public UIRewardVertical[] gridRewards = [];

    public event Action<int, string, int>? OnClaim;
    public event Action<int, string, int>? OnWatchAD;

    protected override void Awake()
    {
        foreach (var cell in gridRewards)
        {
            cell.OnClaim += (day, type, quantity) => OnClaim?.Invoke(day, type, quantity);
            cell.OnWatchAD += (day, type, quantity) => OnWatchAD?.Invoke(day, type, quantity);
        }
    }

    /// <summary>A cell not in use yet.</summary>
    public UIRewardVertical? IsFree()
    {
        foreach (var cell in gridRewards)
            if (!cell.gameObject.activeSelf) return cell;
        return null;
    }

    /// <summary>The cell of that one-based day, if this row holds it.</summary>
    public UIRewardVertical? CellOf(int eventDay)
    {
        foreach (var cell in gridRewards)
            if (cell.gameObject.activeSelf && cell.EventDay == eventDay) return cell;
        return null;
    }

    public void Hide()
    {
        foreach (var cell in gridRewards) cell.gameObject.SetActive(false);
        gameObject.SetActive(false);
    }
}
