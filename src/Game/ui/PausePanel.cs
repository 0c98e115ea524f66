using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The game waits behind this panel when the window loses focus (the save is written on the
/// same pause). Only the player's tap on resume goes on: focus coming back does not, so a run
/// never restarts under a hand that is not on the mouse.
/// </summary>
public sealed class PausePanel : Behaviour
{
    public GameObject panel = null!;
    public Button resume = null!;

    protected override void Awake()
    {
        resume.onClick.AddListener(Resume);
        // A scene loaded while the game waits shows its own panel, or nothing could resume it.
        panel.SetActive(GameLoop.paused);
    }

    protected override void OnDestroy() => resume.onClick.RemoveListener(Resume);

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        GameLoop.paused = true;
        panel.SetActive(true);
    }

    public void Resume()
    {
        GameLoop.paused = false;
        panel.SetActive(false);
    }
}
