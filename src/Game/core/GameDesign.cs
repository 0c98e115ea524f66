using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Turns the design records and the saved progress into the numbers the game asks for.</summary>
public sealed class GameDesign : Behaviour
{
    public static GameDesign? Instance { get; private set; }

    public int bossFightInputIterator = 3;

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

    public int GetBossFightIterator() => bossFightInputIterator;

    public ShopScriptableObject shopScriptableObject = new();

    public ShopScriptableObject GetShopScriptableObject() => shopScriptableObject;

    public string GetDailyMissionWord() => "PUNCH";

    public bool MissionsEnabled() => false;

    public int GetPlayerUpgradedLevel() => 0;

    public int GetPlayerLastUpgradedLevel() => 0;
}
