using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A hidden button for testers: enough quick taps open the ad SDK's mediation debugger. The
/// count starts again when taps come 2 s or more apart.
/// </summary>
public sealed class MediatonDebugger : Behaviour
{
    public const float tapResetDelay = 2f;

    public int numberOfTapToShowDebugger = 5;
    public bool debuggerEnabled = true;
    public int secretButtonTapCounter;
    public bool sdkInitialized;

    public Button? secretButton;

    private Action? resetCounter, tryToShow;

    protected override void Awake()
    {
        resetCounter = ResetCounter;
        secretButton?.onClick.AddListener(tryToShow = TryToShowMediationDebugger);
    }

    protected override void OnDestroy()
    {
        if (tryToShow != null) secretButton?.onClick.RemoveListener(tryToShow);
    }

    public void TryToShowMediationDebugger()
    {
        sdkInitialized = AdsSdk.IsInitialized();
        if (!sdkInitialized || !debuggerEnabled) return;
        secretButtonTapCounter++;
        if (secretButtonTapCounter < numberOfTapToShowDebugger)
        {
            CancelInvoke(resetCounter!);
            Invoke(resetCounter!, tapResetDelay);
            return;
        }
        AdsSdk.ShowMediationDebugger();
        CancelInvoke(resetCounter!);
        secretButtonTapCounter = 0;
    }

    private void ResetCounter() => secretButtonTapCounter = 0;
}
