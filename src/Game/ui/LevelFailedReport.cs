using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A developer's view of a failed run: which level, what ended it, and a retry. Off unless
/// F1 turns it on, since the game-over screen is how a player goes on.
/// </summary>
public sealed class LevelFailedReport : Behaviour
{
    public GameObject panel = null!;
    public Text details = null!;
    public Button retry = null!;
    public static bool shown;

    static LevelFailedReport() => StaticState.Register(() => shown = false);

    protected override void Awake()
    {
        GameEvents.OnLevelFailed.Add(this, HandleLevelFailed);
        retry.onClick.AddListener(Retry);
        panel.SetActive(false);
    }

    protected override void OnDestroy() => retry.onClick.RemoveListener(Retry);

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.F1)) return;
        shown = !shown;
        if (!shown) panel.SetActive(false);
    }

    private void HandleLevelFailed(int level, string mechanicId, bool reviveEnabled, bool isBossFight)
    {
        details.text = $"Level {level}\nby {(mechanicId.Length > 0 ? mechanicId : "unknown")}\n{(reviveEnabled ? "revive offered" : "no revive")}{(isBossFight ? ", boss fight" : "")}";
        panel.SetActive(shown);
    }

    private void Retry() => SaveLoadManager.Instance?.ReloadScene();
}
