using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Holds the saved record and the unsaved flags that tell a reloaded scene how it was entered.</summary>
public sealed class SaveLoadManager : Behaviour
{
    public static SaveLoadManager? Instance { get; private set; }

    public PlayerData playerData = new();

    public static bool isFirstStart = true;
    public static bool isGodMode;
    public static bool isRevive;
    public static bool hasPlayerUpgradedLevel;
    public static int lastPlayerStartLevelTier;
    public static bool isVipLevel;

    protected override void Awake()
    {
        if (Instance != null && Instance != this) { Destroy(gameObject); return; }
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SaveGame() { }

    public void LoadGame() { }

    public void IncreaseMissionCounterByType(MissionId missionId) { }
}
