using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Builds the game scene (build index 1): the managers, then what the player sees.</summary>
public static class GameSceneBuilder
{
    public static void Build()
    {
        new GameObject("SaveLoadManager").AddComponent<SaveLoadManager>();
        new GameObject("GameDesign").AddComponent<GameDesign>();
        var backdrop = new GameObject("Backdrop");
        backdrop.AddComponent<Backdrop>();
    }
}
