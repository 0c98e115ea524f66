using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Shows the saved progress (level, gems, keys) as text, so a player sees the save was read.</summary>
public sealed class SavedProgressLabel : Behaviour
{
    public ScreenText label = null!;

    protected override void Awake() => GameEvents.OnGemsCounterUpdated.Add(this, Refresh);

    protected override void OnDestroy() => GameEvents.OnGemsCounterUpdated.Remove(this, Refresh);

    protected override void Start() => Refresh();

    private void Refresh()
    {
        var data = SaveLoadManager.Instance?.playerData;
        if (data == null) return;
        label.text = $"Level {data.currentLevel + 1}    Gems {data.currentMoney}    Keys {data.currentKeys}/3";
    }
}
