using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Holds the saved record and the unsaved flags that tell a reloaded scene how it was entered.
/// The first copy survives scene reloads and loads the file once; the copy each reloaded
/// scene brings destroys itself.
/// </summary>
public sealed class SaveLoadManager : Behaviour
{
    // Others ask, only the instance itself writes it.
    public static SaveLoadManager? Instance => instance;
    private static SaveLoadManager? instance;

    /// <summary>The record in memory; before the first load, the record a new player starts with.</summary>
    public PlayerData playerData = new();

    public static bool isFirstStart = true;
    public static bool isGodMode;
    public static bool isRevive;
    public static bool hasPlayerUpgradedLevel;
    public static int lastPlayerStartLevelTier;
    public static bool isVipLevel;

    static SaveLoadManager() => StaticState.Register(() =>
    {
        isFirstStart = true;
        isGodMode = isRevive = isVipLevel = hasPlayerUpgradedLevel = false;
        lastPlayerStartLevelTier = 0;
    });

    private bool saveFailing;
    private bool unreadSave;

    private const string dailyMissionType = "dailyMission";
    private const string pickupLetters = "pickupLetters";
    private const string missionType = "mission";

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this)) return;
        DontDestroyOnLoad(gameObject);
        LoadGame();
    }

    /// <summary>Only the surviving instance saves, and only on pause: a resume changes nothing.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && Instance == this) SaveGame();
    }

    /// <summary>The surviving instance goes only at program exit: the last save.</summary>
    protected override void OnDestroy()
    {
        if (Instance != this) return;
        try { SaveGame(); }
        finally { Singleton.Release(ref instance, this); }
    }

    public void LoadGame()
    {
        if (!SaveFile.Exists()) { SaveGame(); return; }
        PlayerData? loaded;
        try { loaded = SaveFile.Read(); }
        catch (UnreadableSaveException)
        {
            unreadSave = true; // the player's record may be whole on disk: never write over it
            throw;
        }
        if (loaded == null) { SaveGame(); return; } // the bad file was set aside: start like a new player
        playerData = loaded;
        if (PlayerDataRepair.Repair(loaded)) SaveGame(); // the file keeps the sound values, not the ones repaired
    }

    /// <summary>
    /// Writes the record. A disk that refuses the write (full, read-only) keeps the old file and
    /// the game runs on; every save moment after it tries again. The first failure in a row is
    /// logged, and the save that works again.
    /// </summary>
    public void SaveGame()
    {
        if (unreadSave) return;
        try { SaveFile.Write(playerData); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!saveFailing) Debug.LogWarning($"The game could not be saved to {SaveFile.path} ({e.Message}); the last save is kept and the next save tries again");
            saveFailing = true;
            return;
        }
        if (saveFailing) Debug.Log($"The game is saved again to {SaveFile.path}");
        saveFailing = false;
    }

    public PlayerData GetPlayerData() => playerData;

    public void ResetPlayerData() => playerData = new PlayerData();

    public void AddGiftsToUnlockableList(ApparelType apparelType, List<Apparel> giftsToUnlock)
    {
        var shop = GameDesign.Instance!.GetShopScriptableObject();
        var candidates = apparelType == ApparelType.caps ? shop.rareCapsOrder : shop.rareGlovesOrder;
        foreach (var candidate in candidates)
        {
            if (playerData.apparelsUnlocked?.Contains(candidate) == true) continue;
            if (playerData.apparelsToClaim?.Contains(candidate) == true) continue;
            if (candidate == playerData.currentUnlockingGift) continue;
            giftsToUnlock.Add(candidate);
        }
    }

    /// <summary>A random rare gloves or cap not yet owned, waiting or filling; defaultGloves when none is left.</summary>
    public Apparel GetRandomAvaliableGift()
    {
        var gifts = new List<Apparel>();
        AddGiftsToUnlockableList(ApparelType.gloves, gifts);
        AddGiftsToUnlockableList(ApparelType.caps, gifts);
        return gifts.Count == 0 ? Apparel.defaultGloves : gifts[Rng.Range(0, gifts.Count)];
    }

    public void IncreaseDailyMissionLetterCounter()
    {
        int counter = playerData.dailyMissionLetterCounter = PlayerDataRepair.AddCapped(playerData.dailyMissionLetterCounter, 1, PlayerDataRepair.maxCount);
        if (counter == 1) AnalyticsManager.FireMissionStartedEvent(dailyMissionType, pickupLetters, pickupLetters);
        else AnalyticsManager.FireMissionStepEvent(dailyMissionType, pickupLetters, pickupLetters, counter);
        if (counter >= GameDesign.Instance!.GetDailyMissionWord().Length) playerData.dailyMissionRewardReady = true;
        playerData.mustSpawnLetter = false;
    }

    /// <summary>Counts only a running mission (a key of missionsAmount), and only once missions are enabled.</summary>
    // Indexed by the mission's value, so counting one names it without formatting.
    private static readonly string[] missionNames = MissionNamesByValue();

    private static string[] MissionNamesByValue()
    {
        var values = Enum.GetValues<MissionId>();
        int top = 0;
        foreach (var v in values) top = Math.Max(top, (int)v);
        var names = new string[top + 1];
        foreach (var v in values) names[(int)v] = v.ToString();
        return names;
    }

    public void IncreaseMissionCounterByType(MissionId missionId)
    {
        var amounts = playerData.missionsAmount;
        if (amounts == null || !amounts.TryGetValue(missionId, out int count)) return;
        if (GameDesign.Instance?.MissionsEnabled() != true) return;
        amounts[missionId] = count = PlayerDataRepair.AddCapped(count, 1, PlayerDataRepair.maxCount);
        var name = (uint)missionId < (uint)missionNames.Length ? missionNames[(int)missionId] : missionId.ToString();
        if (count == 1) AnalyticsManager.FireMissionStartedEvent(missionType, name, name);
        else AnalyticsManager.FireMissionStepEvent(missionType, name, name, count);
    }

    public void ReloadScene() => SceneManager.LoadScene(GameApp.gameSceneIndex);

    // Developer utilities ------------------------------------------------------------------

    /// <summary>For use while the game is not running.</summary>
    public void DeletePlayerdata() => SaveFile.Delete();

    /// <summary>For use while the game is not running.</summary>
    public void DeletePlayerPrefs()
    {
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
    }

    /// <summary>For use while the game runs: every item owned, in numeric order.</summary>
    public void UnlockAllMarket()
    {
        var unlocked = playerData.apparelsUnlocked ??= new();
        unlocked.Clear();
        foreach (var item in System.Enum.GetValues<Apparel>()) unlocked.Add(item);
    }
}
