using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The store stand-in's own object: it survives reloads, drives the store each frame and holds its dialog.</summary>
public sealed class StoreSdkHost : Behaviour
{
    public StoreDialog dialog = null!;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update() => StoreSdk.Tick();
}
