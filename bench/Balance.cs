using System.Globalization;
using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Bench;

/// <summary>
/// `bench balance`: one campaign from a fresh save by a bot that buys upgrades when it can afford
/// them, then every normal level played by the bot at each starting-level tier from 0 to one past
/// the most any level needs, at a few skills (a skill below 1 steers late and misses gate rows now
/// and then, drawn from the seeded Rng). Prints per level the margin (the bot's level at
/// the boss over the boss's), the win rate and the gems, and draws the chart.
/// </summary>
public static class Balance
{
    private static readonly float[] skills = [1f, 0.85f, 0.7f];
    private const int runsBelowFullSkill = 3, frameCap = 60 * 240;

    public sealed record Outcome(bool won, float margin, int gems);

    public sealed class LevelRow
    {
        public required LevelTemplate template;
        public int index;
        /// <summary>[tier][skill] runs.</summary>
        public List<Outcome>[,] runs = null!;
        public int campaignTier, campaignGems;
        public bool campaignWon;
    }

    public static int Run(string chartPath)
    {
        BenchGame.Boot(headless: true);
        var design = GameApp.LoadDesign().gameDesignScriptableObject;
        var list = design.levelsProgressionMonkeyBar;
        var rows = new List<LevelRow>();
        for (int i = 1; i < list.Length; i++)
        {
            var t = LevelTemplateLoader.Load(list[i]);
            if (t.name != design.tutorialLevel[0]) rows.Add(new LevelRow { template = t, index = i });
        }
        int tiers = rows.Max(r => r.template.upgradesNeeded) + 2;
        // The campaign first, on the new save and a clock that starts with it; the tier runs then get a save of their own.
        Campaign(rows, list.Length);
        BenchGame.Shutdown();
        BenchGame.Boot(headless: true);
        foreach (var row in rows)
        {
            row.runs = new List<Outcome>[tiers, skills.Length];
            for (int tier = 0; tier < tiers; tier++)
                for (int s = 0; s < skills.Length; s++)
                {
                    row.runs[tier, s] = new List<Outcome>();
                    int runs = skills[s] >= 1f ? 1 : runsBelowFullSkill;
                    for (int r = 0; r < runs; r++) row.runs[tier, s].Add(PlayOnce(row.index, tier, skills[s], 1000 + r));
                }
            Console.Error.Write('.');
        }
        Console.Error.WriteLine();
        Print(rows, tiers, design);
        BenchGame.Shutdown();
        BalanceChart.Draw(chartPath, rows, design);
        return 0;
    }

    /// <summary>One level from a save on that index and tier, no revive, no shop: did it win, its margin, its gems.</summary>
    private static Outcome PlayOnce(int index, int tier, float skill, int seed)
    {
        var data = SaveLoadManager.Instance!.playerData;
        data.currentLevel = index;
        data.playerStartLevelTier = tier;
        data.currentMoney = 0;
        // Keys left by earlier runs would open the chest room after this one: the level's own payout only.
        data.currentKeys = 0;
        SaveLoadManager.isVipLevel = false;
        Rng.Seed(seed);
        SceneManager.LoadScene(GameApp.gameSceneIndex);
        GameApp.RunFrame(BenchGame.step);
        GameApp.RunFrame(BenchGame.step);
        float margin = float.NaN;
        using var session = new AutoplaySession(1, _ => { }, frameCap);
        session.bot.skill = skill;
        session.bot.wantsRevive = false;
        session.bot.shop.enabled = false;
        var owner = new object();
        GameEvents.OnPlayerBossFight.Add(owner, _ =>
        {
            var boss = TargetBossManager.instance;
            if (PlayerController.instance != null && boss != null && boss.bossLevel > 0) margin = (float)PlayerController.instance.characterLevel / boss.bossLevel;
        });
        for (int frame = 0; frame < frameCap + 10; frame++)
        {
            session.BeforeFrame();
            GameApp.RunFrame(BenchGame.step);
            if (session.AfterFrame()) break;
        }
        GameEventBase.RemoveAll(owner);
        var o = session.results.Count > 0 ? session.results[0] : default;
        return new Outcome(o.result == LevelResult.won, margin, Math.Max(0, o.gems));
    }

    /// <summary>From a fresh save: the tutorial and every level once, buying upgrades whenever the gems allow.</summary>
    private static void Campaign(List<LevelRow> rows, int levels)
    {
        var data = SaveLoadManager.Instance!.playerData;
        Rng.Seed(Rng.defaultSeed);
        SceneManager.LoadScene(GameApp.gameSceneIndex);
        GameApp.RunFrame(BenchGame.step);
        GameApp.RunFrame(BenchGame.step);
        // VIP levels on offer are played between them: room for them, and they count for nothing here.
        using var session = new AutoplaySession(levels * 2, _ => { }, frameCap);
        session.bot.buysUpgrades = true;
        session.bot.shop.enabled = false;
        int normalPlayed = 0;
        var byIndex = rows.ToDictionary(r => r.index);
        // Gems earned, not what is left after buying: every rise of the counter counts.
        int earned = 0, lastMoney = data.currentMoney;
        session.levelEnded += o =>
        {
            if (o.vip) return;
            if (o.result == LevelResult.won) normalPlayed++;
            if (byIndex.TryGetValue(o.index, out var row))
            {
                row.campaignWon = o.result == LevelResult.won;
                // Nothing is sold during a run: the tier now is the one the level was played at, start-screen buys included.
                row.campaignTier = data.playerStartLevelTier;
                row.campaignGems = earned;
            }
            earned = 0;
        };
        for (int frame = 0; frame < levels * 2 * frameCap && !session.finished && normalPlayed < levels; frame++)
        {
            session.BeforeFrame();
            GameApp.RunFrame(BenchGame.step);
            if (data.currentMoney > lastMoney) earned += data.currentMoney - lastMoney;
            lastMoney = data.currentMoney;
            session.AfterFrame();
        }
    }

    private static void Print(List<LevelRow> rows, int tiers, GameDesignScriptableObject design)
    {
        var inv = CultureInfo.InvariantCulture;
        var head = "level     need target";
        for (int t = 0; t < tiers; t++) head += $"  m@t{t}";
        foreach (var s in skills) head += string.Format(inv, "  win@need s{0:0.00}", s);
        head += "  gems@need  campaign(tier won gems total  cost ratio)";
        Console.WriteLine(head);
        int total = 0;
        foreach (var row in rows)
        {
            var t = row.template;
            var line = string.Format(inv, "{0,-9} {1,4} {2,6:0.00}", t.name, t.upgradesNeeded, t.targetMargin ?? 0f);
            for (int tier = 0; tier < tiers; tier++) line += string.Format(inv, " {0,5}", Margin(row.runs[tier, 0][0]));
            int need = Math.Min(t.upgradesNeeded, tiers - 1);
            for (int s = 0; s < skills.Length; s++)
            {
                var runs = row.runs[need, s];
                line += string.Format(inv, "  {0,13}", $"{runs.Count(r => r.won)}/{runs.Count}");
            }
            total += row.campaignGems;
            int cost = NeededCost(design, t.upgradesNeeded);
            line += string.Format(inv, "  {0,9}  {1,4} {2,-5} {3,4} {4,5} {5,5} {6,5}", row.runs[need, 0][0].gems, row.campaignTier, row.campaignWon ? "won" : "LOST", row.campaignGems, total,
                cost, cost == 0 ? "-" : ((float)total / cost).ToString("0.00", inv));
            Console.WriteLine(line);
        }
        Console.WriteLine(string.Format(inv, "upgrade prices: {0}", string.Join(", ", Enumerable.Range(0, tiers).Select(k => UpgradePrice(design, k)))));
    }

    private static string Margin(Outcome r) => float.IsNaN(r.margin) ? "died" : r.margin.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>The gem price of the starting-level upgrade bought at tier k (a video step shows as "AD").</summary>
    public static string UpgradePrice(GameDesignScriptableObject d, int k) =>
        d.playerLevelUpgradeVideoIndex != 0 && (k + 1) % d.playerLevelUpgradeVideoIndex == 0 ? "AD" : Cost(d, k).ToString(CultureInfo.InvariantCulture);

    /// <summary>What the first n starting-level upgrades cost together.</summary>
    public static int NeededCost(GameDesignScriptableObject d, int n)
    {
        int c = 0;
        for (int k = 0; k < n; k++) c += Cost(d, k);
        return c;
    }

    public static int Cost(GameDesignScriptableObject d, int k) => d.playerLevelUpgradeStartCost + k * d.playerLevelIteratorCost;
}
