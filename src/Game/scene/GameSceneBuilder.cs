using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Builds the game scene (build index 1): the managers that survive reloads (their copies in
/// a reloaded scene remove themselves), the scene's own managers, then what the player sees.
/// </summary>
public static class GameSceneBuilder
{
    public static void Build()
    {
        BuildSurvivingManagers();
        BuildSceneManagers();
        BuildBackdrop();
        CameraRigBuilder.Build();
        EnvironmentBuilder.Build();
        HudBuilder.Build();
        FeverScreenCueBuilder.Build();
        MoneyUIBuilder.Build();
        AdsBuilder.BuildDebuggerButton();
        LevelFailedReportBuilder.Build();
        PausePanelBuilder.Build();
        PitstopRVPopupBuilder.Build();
        DailyMissionRuntimePopupBuilder.Build();
        // The remote-parameter gate starts before the player, so the level exists when the player sets up on it.
        BuildLevelGate();
        var player = PlayerRig.Build(null);

        // Pickups outside the level: the key or letter spawner and the fever-mode offer.
        PickupSceneBuilder.Build();
        var startScreen = LevelStartUIBuilder.Build();
        StoreBuilder.Build(startScreen);
        var missions = MissionsBuilder.Build();
        DailyMissionClaimBuilder.Build();
        VipLevelPopupBuilder.Build();
        var settings = BuildScreens(startScreen);
        var calendar = DailyRewardsBuilder.Build(startScreen);
        var onboarding = OnboardingBuilder.Build(startScreen, calendar);
        var shop = ShopUIBuilder.Build();
        ShopManagerBuilder.Build(player);
        var loading = LoadingUIBuilder.Build();
        new GameObject("ViewsManager").AddComponent<ViewsManager>(v => { v.settingsPanel = settings.settingsMenu; v.shopPanel = shop.canvas; v.missionsPanel = missions.popup; v.loadingCanvas = loading.canvas; v.onBoardingPanel = onboarding; });
    }

    private static void BuildSurvivingManagers()
    {
        new GameObject("SaveLoadManager").AddComponent<SaveLoadManager>();
        new GameObject("GameDesign").AddComponent<GameDesign>(d => { if (GameDesign.Instance == null) d.Use(GameApp.LoadDesign()); });
        new GameObject("LiveRemoteConfigs").AddComponent<LiveRemoteConfigs>();
        if (SoundManager.Instance == null) SoundManagerBuilder.Build(GameApp.LoadSounds());
        AnalyticsBuilder.BuildSurvivor();
        AdsBuilder.BuildSurvivors();
        StoreBuilder.BuildSurvivor();
    }

    private static void BuildSceneManagers()
    {
        new GameObject("ObjectPooler").AddComponent<ObjectPooler>(p => p.pools =
        [
            // The player's floating "+n" / "-n".
            .. LevelTextTemplates.Pools(),
            MoneyUIBuilder.GemPool(),
            // The finale's row: enough for the widest walls row without growing.
            new ObjectPooler.Pool { poolType = ObjectPooler.PoolType.finalWall, objectTemplate = TargetWallTemplate.prefab, amountToPool = 20 },
            new ObjectPooler.Pool { poolType = ObjectPooler.PoolType.multipliers, objectTemplate = MultiplierTileTemplate.prefab, amountToPool = 22 },
        ]);
        new GameObject("LevelGenerator").AddComponent<LevelGenerator>();
        new GameObject("FinalGameManager").AddComponent<FinalGameManager>(f =>
        {
            f.lastMovementAnimation = 0.6f;
            f.attackSpeed = 1.5f;
            f.timerLength = 5f;
            f.finalPunchSlowMotionDuration = 0.6f;
            f.finalPunchSlowMotionAmount = 0.25f;
        });
    }

    /// <summary>The upgrade buttons and settings gear on the start screen, the screens that end a level, and the settings over all of them.</summary>
    private static GameSettings BuildScreens(LevelStartUI startScreen)
    {
        var settings = SettingsBuilder.Build();
        StartMenuBuilder.Build(startScreen, settings);
        LeaderboardBuilder.Build();
        LevelCompletedBuilder.Build();
        GemsMultiplierMinigameBuilder.Build();
        GiftUIBuilder.Build();
        KeyChestRoomBuilder.Build();
        GameOverBuilder.Build();
        return settings;
    }

    private static void BuildLevelGate()
    {
        new GameObject("Custom_AB_Test").AddComponent<Custom_AB_Test>(ab =>
            ab.remoteVariables[Custom_AB_Test.RemoteConfigVariable.biggerTextStyle] = new Custom_AB_Test.Keys
            {
                remoteKey = "bigger_text_style",
                localKey = "AB_biggerTextStyle",
                defaultValue = "0",
            });
    }

    private static void BuildBackdrop()
    {
        new GameObject("Backdrop").AddComponent<Backdrop>(b =>
        {
            b.top = new Color(0.24f, 0.62f, 0.98f);
            b.bottom = new Color(0.62f, 0.9f, 1f);
        });
    }
}
