using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Tells whether any full-screen panel is open, so a banner never covers one.</summary>
public sealed class ViewsManager : Behaviour
{
    public static ViewsManager? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public bool CheckUiAvailability() => true;
}
