namespace BrawlerRun.Game;

/// <summary>An outside service's "I have started" flag and event, as the local stand-ins report it.</summary>
public sealed class ReadySignal
{
    public bool isInitialized { get; private set; }

    public event Action? initialized;

    public void Initialize()
    {
        if (isInitialized) return;
        isInitialized = true;
        initialized?.Invoke();
    }

    public void ResetForTests()
    {
        isInitialized = false;
        initialized = null;
    }
}
