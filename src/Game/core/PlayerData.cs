namespace BrawlerRun.Game;

/// <summary>
/// The saved record. The order, names and types of these fields are the save file's schema:
/// do not reorder, rename or retype them.
/// </summary>
public sealed class PlayerData
{
    public int currentLevel;
    public int currentMoney;
    public int currentKeys;
    public int levelsPassedFromVip;
    public int playerBossFightLevel;
    public int playerStartLevelTier;
    public int currentScore;
    public int vipLevelIndex;
    public List<Apparel>? apparelsUnlocked = new();
    public List<Apparel>? apparelsToClaim = new();
    public Apparel lastGlovesEquipped = Apparel.defaultGloves;
    public Apparel lastCapEquipped = Apparel.defaultCap;
    public Apparel lastVfxEquipped = Apparel.noVfx;
    public Apparel currentUnlockingGift = Apparel.defaultGloves;
    public int currentGiftPercentage;
    public bool vibrationDisabled;
    public bool soundsDisabled;
    public float interstitialTimer = 30f;
    public bool firstJumperShown;
    public bool noAdsPurchased;
    public bool allInOnePurchased;
    public bool adsDisabled;
    public bool uiDisabled;
    public bool marketUnlocked;
    public bool infiniteGems;
    public bool greenScreen;
    public GodMode.BackgroundColor backgroundColor = GodMode.BackgroundColor.auto;
    public int bossStyleIndex;
    public bool onBoardingCompleted;
    public bool missionsOnboardingCompleted;
    public int chestOpenedCounter;
    public bool pitStopRVSeen;
    public int dailyMissionWordCounter;
    public int dailyMissionLetterCounter;
    public DateTime dailyMissionExpirationTime = DateTime.MinValue;
    public MissionId[]? currentMissions;
    public int nextMissionIndex;
    /// <summary>
    /// The keys are the running missions: IncreaseMissionCounterByType ignores an id that has no
    /// entry here.
    /// </summary>
    public Dictionary<MissionId, int>? missionsAmount;
    public bool dailyMissionRewardReady;
    public bool mustSpawnLetter;
    public List<EnvironmentProgressionBar.Environment>? environmentsUnlocked;
    public List<string>? shopBundlesPurchased = new();
    public List<PowerupType>? powerupsPurchased = new();
    public int dailyRewardCurrentDay;
    /// <summary>
    /// After a load, a null or shorter array is replaced by seven false entries.
    /// </summary>
    public bool[]? dailyRewardsClaimed = new bool[7];
    public double lastRewardedDay;

    /// <summary>The only way gems change: held between 0 and the ceiling, tells the hub, saves.</summary>
    public void UpdateCurrentMoney(int valueToAdd)
    {
        if (!(valueToAdd < 0 && SaveLoadManager.isGodMode && infiniteGems)) currentMoney = MoneyPlus(valueToAdd);
        GameEvents.OnGemsCounterUpdated.Invoke();
        SaveLoadManager.Instance?.SaveGame();
    }

    /// <summary>The gems held after adding some, without wrapping: every sum of money goes through here.</summary>
    public int MoneyPlus(int gems) => PlayerDataRepair.AddCapped(currentMoney, gems, PlayerDataRepair.maxMoney);
}
