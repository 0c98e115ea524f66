using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Bench;

/// <summary>The game booted in this process for a benchmark, with a throw-away data folder.</summary>
public static class BenchGame
{
    public const float step = 1f / 60f;
    private static string? dataDir;
    /// <summary>Each entry of the level list's upgrades needed, read once.</summary>
    private static int[]? upgradesNeeded;

    public static void Boot(bool headless)
    {
        dataDir = Path.Combine(Path.GetTempPath(), "brawler-bench-" + Environment.ProcessId);
        Debug.echoToConsole = false;
        if (headless) (Screen.width, Screen.height) = (Screen.defaultWidth, Screen.defaultHeight);
        GameApp.Boot(new GameOptions { dataDir = dataDir, headless = headless });
    }

    /// <summary>Puts the save on a level (a VIP one when vip) and asks for the scene again.</summary>
    public static void Load(int index, bool vip)
    {
        var data = SaveLoadManager.Instance!.playerData;
        if (vip) data.vipLevelIndex = index;
        else
        {
            data.currentLevel = index;
            // A later level is played with the upgrades its file says it needs, as a player who bought them would.
            var needs = upgradesNeeded ??= UpgradesNeeded();
            data.playerStartLevelTier = needs[index % needs.Length];
        }
        SaveLoadManager.isVipLevel = vip;
        SceneManager.LoadScene(GameApp.gameSceneIndex);
    }

    private static int[] UpgradesNeeded()
    {
        var names = GameApp.LoadDesign().gameDesignScriptableObject.levelsProgressionMonkeyBar;
        var needs = new int[names.Length];
        for (int i = 0; i < names.Length; i++) needs[i] = LevelTemplateLoader.Load(names[i]).upgradesNeeded;
        return needs;
    }

    /// <summary>The tutorial, every normal level and every VIP level: (save index, VIP?).</summary>
    public static List<(int index, bool vip)> EveryLevel()
    {
        var design = GameApp.LoadDesign().gameDesignScriptableObject;
        var list = new List<(int, bool)> { (0, false) };
        for (int i = 1; i <= design.levelsProgressionMonkeyBar.Length; i++) list.Add((i, false));
        for (int i = 0; i < design.vipGatesLevels.Length; i++) list.Add((i, true));
        return list;
    }

    public static void Shutdown()
    {
        GameApp.Shutdown();
        try { if (dataDir != null) Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
