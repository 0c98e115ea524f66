using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The full-screen ad the stand-in plays: a "video" that counts down, then a close button.
/// A rewarded video can be closed at any time, but pays only once its countdown ran out; an
/// interstitial offers its close button only at the end. While it shows, it takes every tap
/// and holds the game's time at 0, as a phone app stands still behind a full-screen ad; the
/// countdown runs on real time. Also shows the mediation debugger's page.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public GameObject videoPanel = null!;
    public GameObject debuggerPanel = null!;
    public Text title = null!;
    public Text countdown = null!;
    public Image progress = null!;
    public RectTransform spinner = null!;
    public Button closeButton = null!;
    public Button debuggerCloseButton = null!;
    public Text debuggerText = null!;

    public AdsSdk.AdUnit? playing;
    public bool rewarded;
    public float length;
    public float elapsed;
    public bool displayed;
    public bool finished;

    /// <summary>Stops game time while the overlay shows; slow motions under it come back on their own.</summary>
    private TimeScaleRequest? timeHold;
    private int shownSeconds;
    private Action? close, closeDebugger;

    public bool isPlaying => playing != null;

    protected override void Awake()
    {
        closeButton.onClick.AddListener(close = Close);
        debuggerCloseButton.onClick.AddListener(closeDebugger = CloseDebugger);
    }

    protected override void OnDestroy()
    {
        if (close != null) closeButton.onClick.RemoveListener(close);
        if (closeDebugger != null) debuggerCloseButton.onClick.RemoveListener(closeDebugger);
        ReleaseTime();
    }

    public void Play(AdsSdk.AdUnit unit, bool isRewarded, float seconds)
    {
        playing = unit;
        rewarded = isRewarded;
        length = seconds;
        elapsed = 0f;
        displayed = finished = false;
        shownSeconds = -1;
        title.text = isRewarded ? "REWARDED VIDEO" : "ADVERTISEMENT";
        // Closing a rewarded video early gives up the reward; an interstitial waits for its end.
        closeButton.gameObject.SetActive(isRewarded);
        debuggerPanel.SetActive(false);
        videoPanel.SetActive(true);
        Open();
        ShowCountdown();
    }

    public void ShowDebugger(string text)
    {
        if (isPlaying) return;
        debuggerText.text = text;
        videoPanel.SetActive(false);
        debuggerPanel.SetActive(true);
        Open();
    }

    protected override void Update()
    {
        if (playing == null) return;
        if (!displayed)
        {
            displayed = true;
            AdsSdk.AdDisplayed(playing);
        }
        if (finished) return;
        elapsed += Time.unscaledDeltaTime;
        float beat = 1f + 0.12f * MathF.Sin(elapsed * 6f);
        spinner.localScale = new Vector3(beat, beat, 1f);
        if (elapsed >= length) Finish();
        else ShowCountdown();
    }

    /// <summary>The countdown ran out: a rewarded video pays now, before it is closed.</summary>
    private void Finish()
    {
        finished = true;
        progress.fillAmount = 1f;
        countdown.text = rewarded ? "REWARD EARNED!" : "THANKS FOR WATCHING";
        closeButton.gameObject.SetActive(true);
        if (rewarded) AdsSdk.RewardEarned(playing!);
    }

    public void Close()
    {
        var unit = playing;
        if (unit == null) return;
        playing = null;
        Shut();
        AdsSdk.AdHidden(unit);
    }

    private void CloseDebugger()
    {
        if (isPlaying) return;
        Shut();
    }

    private void ShowCountdown()
    {
        progress.fillAmount = length > 0f ? Math.Clamp(elapsed / length, 0f, 1f) : 1f;
        int left = (int)MathF.Ceiling(length - elapsed);
        // A new text only when the second changes.
        if (left == shownSeconds) return;
        shownSeconds = left;
        countdown.text = (rewarded ? rewardLabels : closeLabels).Of(left);
    }

    private static readonly NumberLabels rewardLabels = new("REWARD IN "), closeLabels = new("CLOSE IN ");

    private void Open()
    {
        (rewarded ? rewardLabels : closeLabels).Warm(0, (int)MathF.Ceiling(length));
        gameObject.SetActive(true);
        HoldTime();
    }

    private void Shut()
    {
        ReleaseTime();
        gameObject.SetActive(false);
    }

    private void HoldTime() => (timeHold ??= new TimeScaleRequest(this)).Hold();

    private void ReleaseTime() => timeHold?.End();
}
