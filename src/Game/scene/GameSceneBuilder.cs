using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Builds the game scene (build index 1): the managers, then what the player sees.</summary>
public static class GameSceneBuilder
{
    public static void Build()
    {
        new GameObject("SaveLoadManager").AddComponent<SaveLoadManager>();
        // Read here rather than in Awake so that a bad design file stops the boot with its message.
        new GameObject("GameDesign").AddComponent<GameDesign>(d => { if (GameDesign.Instance == null) d.Use(DesignRecords.Load()); });
        var backdrop = new GameObject("Backdrop");
        backdrop.AddComponent<Backdrop>();
    }
}
