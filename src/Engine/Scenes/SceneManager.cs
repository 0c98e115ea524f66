namespace BrawlerRun.Engine;

/// <summary>
/// Scenes by build index. A load takes effect at the end of the frame: every object not
/// marked to survive is disabled and destroyed (so its handlers leave the event hub), then
/// the scene's builder makes the new objects.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<int, Scene> scenes = new();
    private static int? pendingLoad;

    public static int activeSceneIndex { get; private set; } = -1;

    public static int loadCount { get; private set; }

    /// <summary>The frame the last load ran at the end of; the next frame starts what it built.</summary>
    public static int loadFrame { get; private set; } = -1;

    /// <summary>Raised after a scene's builder ran.</summary>
    public static event Action<int>? sceneLoaded;

    public static void Register(int buildIndex, string name, Action build) => scenes[buildIndex] = new Scene(buildIndex, name, build);

    public static Scene GetScene(int buildIndex) =>
        scenes.TryGetValue(buildIndex, out var s) ? s : throw new ArgumentException($"no scene with build index {buildIndex}");

    /// <summary>Asks for a load at the end of this frame.</summary>
    public static void LoadScene(int buildIndex)
    {
        GetScene(buildIndex);
        pendingLoad = buildIndex;
    }

    public static bool isLoadPending => pendingLoad.HasValue;

    /// <summary>Loads now: for the host's first scene and for tests.</summary>
    public static void LoadSceneNow(int buildIndex)
    {
        var scene = GetScene(buildIndex);
        pendingLoad = null;
        World.DestroySceneObjects();
        GameTime.DropDestroyedOwners();
        activeSceneIndex = buildIndex;
        using (World.BeginBuild()) scene.build();
        loadCount++;
        loadFrame = Time.frameCount;
        sceneLoaded?.Invoke(buildIndex);
    }

    internal static void ProcessPendingLoad()
    {
        if (pendingLoad is int index) LoadSceneNow(index);
    }

    internal static void Reset()
    {
        pendingLoad = null;
        activeSceneIndex = -1;
        loadCount = 0;
        loadFrame = -1;
    }
}
