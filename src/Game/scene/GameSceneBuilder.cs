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
        StartOverlayBuilder.Build();
        AdsBuilder.BuildDebuggerButton();
        LevelFailedReportBuilder.Build();
        PausePanelBuilder.Build();
        PitstopRVPopupBuilder.Build();
        // The remote-parameter gate starts before the player, so the level exists when the player sets up on it.
        BuildLevelGate();
        PlayerRig.Build(null);

        // Pickups outside the level: the key or letter spawner and the fever-mode offer.
        PickupSceneBuilder.Build();
    }

    private static void BuildSurvivingManagers()
    {
        new GameObject("SaveLoadManager").AddComponent<SaveLoadManager>();
        new GameObject("GameDesign").AddComponent<GameDesign>(d => { if (GameDesign.Instance == null) d.Use(GameApp.LoadDesign()); });
        new GameObject("LiveRemoteConfigs").AddComponent<LiveRemoteConfigs>();
        if (SoundManager.Instance == null) SoundManagerBuilder.Build(GameApp.LoadSounds());
        AdsBuilder.BuildSurvivors();
    }

    private static void BuildSceneManagers()
    {
        new GameObject("ObjectPooler").AddComponent<ObjectPooler>(p => p.pools =
        [
            // The player's floating "+n" / "-n".
            .. LevelTextTemplates.Pools(),
        ]);
        new GameObject("LevelGenerator").AddComponent<LevelGenerator>();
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
