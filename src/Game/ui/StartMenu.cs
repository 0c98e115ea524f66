using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The start screen's menu (the upgrade buttons, the settings button): up before the first
/// tap, gone once the run starts. A revived level restarts without it.
/// </summary>
public sealed class StartMenu : Behaviour
{
    public Canvas? canvas;

    private Action<int>? levelStarted;

    protected override void Awake()
    {
        canvas ??= GetComponent<Canvas>();
        if (canvas != null) canvas.enabled = !SaveLoadManager.isRevive;
        GameEvents.OnLevelStarted.Add(this, levelStarted = DisableCanvas);
    }

    protected override void OnDestroy() => GameEvents.OnLevelStarted.Remove(this, levelStarted!);

    public void DisableCanvas(int level)
    {
        if (canvas != null) canvas.enabled = false;
    }
}
