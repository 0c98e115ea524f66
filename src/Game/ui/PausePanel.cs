using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The game waits behind this panel when the window loses focus (the save is written on the
/// same pause). Only the player's tap on resume goes on: focus coming back does not, so a run
/// never restarts under a hand that is not on the mouse. The loop stops its updates; the
/// panel's hold tells the time owner too, so the scale reads 0 while it waits.
/// </summary>
public sealed class PausePanel : Behaviour
{
    public GameObject panel = null!;
    public Button resume = null!;

    private TimeScaleRequest? pauseHold;

    protected override void Awake()
    {
        resume.onClick.AddListener(Resume);
        pauseHold = new TimeScaleRequest(this);
        // A scene loaded while the game waits shows its own panel and holds anew, or nothing could resume it.
        panel.SetActive(GameLoop.paused);
        if (GameLoop.paused) pauseHold.Hold();
    }

    protected override void OnDestroy()
    {
        resume.onClick.RemoveListener(Resume);
        pauseHold?.End();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        GameLoop.paused = true;
        pauseHold?.Hold();
        panel.SetActive(true);
    }

    public void Resume()
    {
        GameLoop.paused = false;
        pauseHold?.End();
        panel.SetActive(false);
    }
}
