namespace BrawlerRun.Game;

/// <summary>
/// The starting-level bonus a level is built with, and the rule that scales its level numbers
/// by it, so an upgrade enlarges every number of a level together.
/// </summary>
public static class LevelScaling
{
    /// <summary>The bonus of this run: the tier the level was built with if an upgrade was bought on its start screen.</summary>
    public static int Bonus()
    {
        var design = GameDesign.Instance;
        if (design == null || SaveLoadManager.Instance == null) return 0;
        return SaveLoadManager.hasPlayerUpgradedLevel ? design.GetPlayerLastUpgradedLevel() : design.GetPlayerUpgradedLevel();
    }

    public static int Scale(int levels) => levels * (Bonus() + 1);
}
