using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A 64-bit fingerprint of the game after a frame: game time and scale, the random generator's
/// state, the scene loads, the record (level, money, keys, score), every character's place and
/// level (the player, the enemies, the boss and its flying body), and the screens shown. Two runs
/// with the same digests frame by frame played the same game. Allocation-free per frame: the
/// characters are gathered again only when the scene, the level or the roots change.
/// </summary>
public static class StateDigest
{
    private static readonly List<CharacterControllerBase> characters = new(64);
    private static readonly List<Canvas> screens = new(16);
    private static int gatheredLoad = -1, gatheredRoots = -1;
    private static LevelSetup? gatheredLevel;
    private static TargetBossManager? gatheredBoss;

    public static ulong Compute()
    {
        ulong h = Fnv1a.offset64;
        h = Fnv1a.Add(h, Time.timeAsDouble);
        h = Fnv1a.Add(h, Time.timeScale);
        h = Fnv1a.Add(h, GameLoop.paused);
        h = Fnv1a.Add(h, Rng.seed);
        h = Fnv1a.Add(h, Rng.draws);
        h = Fnv1a.Add(h, SceneManager.loadCount);
        h = AddRecord(h);
        h = AddCharacters(h);
        return AddScreens(h);
    }

    /// <summary>As printed by --record and --replay: 16 hex digits.</summary>
    public static string Format(ulong digest) => digest.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);

    private static ulong AddRecord(ulong h)
    {
        var data = SaveLoadManager.Instance?.playerData;
        if (data == null) return Fnv1a.Add(h, -1);
        h = Fnv1a.Add(h, data.currentLevel);
        h = Fnv1a.Add(h, data.currentMoney);
        h = Fnv1a.Add(h, data.currentKeys);
        return Fnv1a.Add(h, data.currentScore);
    }

    private static ulong AddCharacters(ulong h)
    {
        GatherIfChanged();
        for (int i = 0; i < characters.Count; i++)
        {
            var c = characters[i];
            bool alive = EngineObject.Alive(c);
            h = Fnv1a.Add(h, alive && c.gameObject.activeInHierarchy);
            if (!alive) continue;
            h = Fnv1a.Add(h, c.transform.position);
            h = Fnv1a.Add(h, c.characterLevel);
            h = Fnv1a.Add(h, (int)c.GetCurrentFsmState());
        }
        var player = PlayerController.instance;
        if (player != null)
        {
            h = Fnv1a.Add(h, player.playerMovement.splineFollower.percent);
            h = Fnv1a.Add(h, player.knockedEnemiesCounter);
        }
        var boss = TargetBossManager.instance;
        if (boss?.spineTrans != null) h = Fnv1a.Add(h, boss.spineTrans.position);
        return h;
    }

    private static ulong AddScreens(ulong h)
    {
        Canvas.GetDrawOrder(screens);
        for (int i = 0; i < screens.Count; i++) h = Fnv1a.Add(h, screens[i].gameObject.name);
        var views = ViewsManager.Instance;
        if (views != null)
        {
            h = Fnv1a.Add(h, Shown(views.settingsPanel));
            h = Fnv1a.Add(h, Shown(views.shopPanel));
            h = Fnv1a.Add(h, Shown(views.missionsPanel));
            h = Fnv1a.Add(h, Shown(views.iapPanel));
        }
        screens.Clear();
        return h;
    }

    private static bool Shown(GameObject? panel) => panel != null && panel.activeInHierarchy;

    private static void GatherIfChanged()
    {
        var level = LevelSetup.instance;
        var boss = TargetBossManager.instance;
        if (SceneManager.loadCount == gatheredLoad && GameLoop.RootCount == gatheredRoots && ReferenceEquals(level, gatheredLevel) && ReferenceEquals(boss, gatheredBoss)) return;
        gatheredLoad = SceneManager.loadCount;
        gatheredRoots = GameLoop.RootCount;
        gatheredLevel = level;
        gatheredBoss = boss;
        characters.Clear();
        var roots = GameLoop.Roots;
        for (int i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(characters, includeInactive: true);
    }
}
