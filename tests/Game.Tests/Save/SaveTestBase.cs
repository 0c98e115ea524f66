/*
 * Gives each save test a data folder of its own under the system temp path and an engine whose
 * static state has been reset. The constructor resets, points PersistentData at the folder and
 * subscribes to the log; Dispose unsubscribes, resets again and deletes the folder. The Encode and
 * Decode helpers pass records through memory streams, so a test can prepare save bytes without
 * touching the disk, and ReadSaveFile decodes what the game itself wrote.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests;

/// <summary>A blank engine, a fresh data folder, the warnings logged, and helpers to place and read save files.</summary>
public abstract class SaveTestBase : IDisposable
{
    protected readonly string folder;
    protected readonly List<string> warnings = new();
    private readonly Debug.LogCallback onLog;

    protected SaveTestBase()
    {
        // Comes before the folder and the log handler are set, so the reset cannot undo this
        // test's own setup.
        StaticState.Reset();
        // The flag is static and outlives the instance, which is why Dispose turns it off again.
        GameLoop.rethrowExceptions = true;
        // The Guid keeps folders apart when tests overlap or when an aborted run left one behind.
        folder = Path.Combine(Path.GetTempPath(), "brawler-save-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        PersistentData.SetFolder(folder);
        Debug.echoToConsole = false;
        // Held in a field because Dispose must remove this same delegate; a second, identical
        // lambda would not match it. Messages of other log types are dropped, so a test can count
        // warnings alone.
        onLog = (message, _, type) => { if (type == LogType.Warning) warnings.Add(message); };
        Debug.logMessageReceived += onLog;
    }

    /// <summary>
    /// A subclass that overrides this must call the base, or the log handler and the folder outlive
    /// the test.
    /// </summary>
    public virtual void Dispose()
    {
        Debug.logMessageReceived -= onLog;
        StaticState.Reset();
        GameLoop.rethrowExceptions = false;
        // Throws if the folder is already gone, so a test must leave it in place.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Asks SaveFile on each use instead of keeping a copy.
    /// </summary>
    protected static string SavePath => SaveFile.path;

    /// <summary>
    /// The component type is inferred from the Action, so none is written out. A null configure
    /// becomes an empty callback and leaves the component as it was built.
    /// </summary>
    protected static SaveLoadManager StartManager(Action<SaveLoadManager>? configure = null) =>
        new GameObject("SaveLoadManager").AddComponent(configure ?? (_ => { }));

    protected static GameDesign StartDesign(Action<GameDesign>? configure = null) =>
        new GameObject("GameDesign").AddComponent(configure ?? (_ => { }));

    /// <summary>
    /// Takes a hand-built record straight to the encoder, bypassing PlayerDataCodec, so a test
    /// decides exactly which members the bytes hold.
    /// </summary>
    protected static byte[] Encode(NrbfClass record)
    {
        var stream = new MemoryStream();
        NrbfEncoder.Encode(stream, record);
        return stream.ToArray();
    }

    /// <summary>
    /// ToArray returns the whole content whatever the stream's position, so no rewind is needed
    /// after encoding.
    /// </summary>
    protected static byte[] Encode(PlayerData data)
    {
        var stream = new MemoryStream();
        PlayerDataCodec.Encode(data, stream);
        return stream.ToArray();
    }

    protected static PlayerData Decode(byte[] bytes) => PlayerDataCodec.Decode(new MemoryStream(bytes));

    /// <summary>
    /// Throws when no save has been written, so a missing file fails the test here instead of
    /// passing as an empty record.
    /// </summary>
    protected static PlayerData ReadSaveFile() => Decode(File.ReadAllBytes(SavePath));

    /// <summary>A record with every member away from its initial value, every kind of member filled.</summary>
    protected static PlayerData FullRecord() => new()
    {
        currentLevel = 17, currentMoney = 1234, currentKeys = 2, levelsPassedFromVip = 3, playerBossFightLevel = 4,
        playerStartLevelTier = 5, currentScore = 98765, vipLevelIndex = 6,
        apparelsUnlocked = [Apparel.defaultGloves, Apparel.pikaCap, Apparel.visorBetaCap],
        apparelsToClaim = [Apparel.hulkGloves],
        lastGlovesEquipped = Apparel.sharkGloves, lastCapEquipped = Apparel.kirbyCap, lastVfxEquipped = Apparel.fireVfx2,
        currentUnlockingGift = Apparel.robotGloves, currentGiftPercentage = 60,
        vibrationDisabled = true, soundsDisabled = true, interstitialTimer = 12.5f, firstJumperShown = true,
        noAdsPurchased = true, allInOnePurchased = true, adsDisabled = true, uiDisabled = true, marketUnlocked = true,
        infiniteGems = true, greenScreen = true, backgroundColor = GodMode.BackgroundColor.purple, bossStyleIndex = 3,
        onBoardingCompleted = true, missionsOnboardingCompleted = true, chestOpenedCounter = 9, pitStopRVSeen = true,
        dailyMissionWordCounter = 4, dailyMissionLetterCounter = 2,
        dailyMissionExpirationTime = new DateTime(2026, 12, 22, 21, 15, 0, DateTimeKind.Utc).AddTicks(3),
        currentMissions = [MissionId.beatEnemy, MissionId.useBooster, MissionId.completeBonusLevel],
        nextMissionIndex = 8,
        missionsAmount = new() { [MissionId.beatEnemy] = 3, [MissionId.useBooster] = 0, [MissionId.completeBonusLevel] = 1 },
        dailyMissionRewardReady = true, mustSpawnLetter = true,
        environmentsUnlocked = [EnvironmentProgressionBar.Environment.punchIslands, EnvironmentProgressionBar.Environment.forsetOfMight],
        shopBundlesPurchased = ["starter_pack", "", "épée"],
        powerupsPurchased = [PowerupType.feverMode],
        dailyRewardCurrentDay = 5,
        dailyRewardsClaimed = [true, false, true, true, false, false, true],
        lastRewardedDay = 739_600.0,
    };
}
