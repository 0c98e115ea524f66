using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Makes a decoded record one the game's rules can work with, once, right after the load.
/// First the members an older file lacks get what the game cannot do without (silently: such
/// files are normal). Then every value no game writes (a negative level, keys past the key
/// slots, an unknown item, a list of thousands) is set to the nearest sound value, with one
/// warning per member naming the value found and the value kept. Nothing later has to
/// defend against the record again.
/// </summary>
public static class PlayerDataRepair
{
    /// <summary>Years of play at a level a minute; far enough that the boss's growing health stays a small number.</summary>
    public const int maxLevel = 1_000_000;

    /// <summary>
    /// Upgrade tiers: the walls finale builds a wall per boss-fight tier and every level scales its
    /// numbers by the start tier. Each step costs more than the last: this one takes some twenty
    /// million gems of upgrades.
    /// </summary>
    public const int maxTier = 1_000;

    /// <summary>Score and the counters that only grow: far from wrapping whatever a level adds.</summary>
    public const int maxCount = 1_000_000_000;

    public const int maxMoney = int.MaxValue;
    public const int maxKeys = 3;
    public const int maxGiftPercentage = 100;
    public const int daysInWeek = 7;
    public const int missionSlots = 3;

    /// <summary>The shop sells a handful of bundles with short ids; more or longer ones are not ours.</summary>
    public const int maxBundles = 100;
    public const int maxBundleIdLength = 100;

    /// <summary>The last day a date can have, counted in whole days from the first.</summary>
    public static readonly double maxDay = DateTime.MaxValue.Ticks / TimeSpan.TicksPerDay;

    /// <summary>Repairs logged by the running call (main thread only).</summary>
    private static int repairs;

    /// <summary>
    /// From the rules that read each member: indices into authored lists and factors of level
    /// arithmetic never below 0; keys, gift progress and the reward day within their slots.
    /// </summary>
    internal static readonly PlayerDataRange[] ranges =
    [
        new(nameof(PlayerData.currentLevel), d => d.currentLevel, (d, v) => d.currentLevel = v, 0, maxLevel),
        new(nameof(PlayerData.currentMoney), d => d.currentMoney, (d, v) => d.currentMoney = v, 0, maxMoney),
        new(nameof(PlayerData.currentKeys), d => d.currentKeys, (d, v) => d.currentKeys = v, 0, maxKeys),
        new(nameof(PlayerData.levelsPassedFromVip), d => d.levelsPassedFromVip, (d, v) => d.levelsPassedFromVip = v, 0, maxLevel),
        new(nameof(PlayerData.playerBossFightLevel), d => d.playerBossFightLevel, (d, v) => d.playerBossFightLevel = v, 0, maxTier),
        new(nameof(PlayerData.playerStartLevelTier), d => d.playerStartLevelTier, (d, v) => d.playerStartLevelTier = v, 0, maxTier),
        new(nameof(PlayerData.currentScore), d => d.currentScore, (d, v) => d.currentScore = v, 0, maxCount),
        new(nameof(PlayerData.vipLevelIndex), d => d.vipLevelIndex, (d, v) => d.vipLevelIndex = v, 0, maxLevel),
        new(nameof(PlayerData.currentGiftPercentage), d => d.currentGiftPercentage, (d, v) => d.currentGiftPercentage = v, 0, maxGiftPercentage),
        new(nameof(PlayerData.bossStyleIndex), d => d.bossStyleIndex, (d, v) => d.bossStyleIndex = v, 0, int.MaxValue),
        new(nameof(PlayerData.chestOpenedCounter), d => d.chestOpenedCounter, (d, v) => d.chestOpenedCounter = v, 0, maxCount),
        new(nameof(PlayerData.dailyMissionWordCounter), d => d.dailyMissionWordCounter, (d, v) => d.dailyMissionWordCounter = v, 0, maxCount),
        new(nameof(PlayerData.dailyMissionLetterCounter), d => d.dailyMissionLetterCounter, (d, v) => d.dailyMissionLetterCounter = v, 0, maxCount),
        new(nameof(PlayerData.nextMissionIndex), d => d.nextMissionIndex, (d, v) => d.nextMissionIndex = v, 0, maxCount),
        new(nameof(PlayerData.dailyRewardCurrentDay), d => d.dailyRewardCurrentDay, (d, v) => d.dailyRewardCurrentDay = v, 0, daysInWeek),
    ];

    /// <summary>Adds to a counter without wrapping: the sum stops at 0 and at the ceiling.</summary>
    public static int AddCapped(int value, int add, int max) => (int)Math.Clamp((long)value + add, 0, max);

    /// <summary>True when a value out of range was found (and logged): the record on disk is then worth replacing.</summary>
    public static bool Repair(PlayerData data)
    {
        repairs = 0;
        FillMissing(data);
        foreach (var range in ranges) ClampMember(data, range);
        RepairItems(data);
        RepairLists(data);
        RepairMissions(data);
        RepairDailyRewards(data);
        RepairDailyMissionDeadline(data);
        return repairs > 0;
    }

    /// <summary>Older files lack some members; these are the ones the game cannot do without.</summary>
    private static void FillMissing(PlayerData data)
    {
        data.apparelsUnlocked ??= new();
        data.apparelsToClaim ??= new();
        if (data.lastCapEquipped == Apparel.defaultGloves) data.lastCapEquipped = Apparel.defaultCap;
        if (data.lastVfxEquipped == Apparel.defaultGloves) data.lastVfxEquipped = Apparel.noVfx;
        data.shopBundlesPurchased ??= new();
        data.powerupsPurchased ??= new();
        if (data.dailyRewardsClaimed == null || data.dailyRewardsClaimed.Length < daysInWeek) data.dailyRewardsClaimed = new bool[daysInWeek];
    }

    private static void ClampMember(PlayerData data, PlayerDataRange range)
    {
        int found = range.get(data);
        int kept = Math.Clamp(found, range.min, range.max);
        if (kept == found) return;
        range.set(data, kept);
        Repaired(range.member, found, kept);
    }

    /// <summary>An unknown item is replaced by the one a new player wears in that place.</summary>
    private static void RepairItems(PlayerData data)
    {
        data.lastGlovesEquipped = Known(nameof(PlayerData.lastGlovesEquipped), data.lastGlovesEquipped, Apparel.defaultGloves);
        data.lastCapEquipped = Known(nameof(PlayerData.lastCapEquipped), data.lastCapEquipped, Apparel.defaultCap);
        data.lastVfxEquipped = Known(nameof(PlayerData.lastVfxEquipped), data.lastVfxEquipped, Apparel.noVfx);
        data.currentUnlockingGift = Known(nameof(PlayerData.currentUnlockingGift), data.currentUnlockingGift, Apparel.defaultGloves);
        data.backgroundColor = Known(nameof(PlayerData.backgroundColor), data.backgroundColor, GodMode.BackgroundColor.auto);
    }

    /// <summary>The lists are sets: unknown values and repeats go, which also bounds their length.</summary>
    private static void RepairLists(PlayerData data)
    {
        KnownOnce(nameof(PlayerData.apparelsUnlocked), data.apparelsUnlocked);
        KnownOnce(nameof(PlayerData.apparelsToClaim), data.apparelsToClaim);
        KnownOnce(nameof(PlayerData.environmentsUnlocked), data.environmentsUnlocked);
        KnownOnce(nameof(PlayerData.powerupsPurchased), data.powerupsPurchased);
        RepairBundles(data.shopBundlesPurchased!);
    }

    private static void RepairBundles(List<string> bundles)
    {
        int found = bundles.Count;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        bundles.RemoveAll(id => id == null || id.Length > maxBundleIdLength || !seen.Add(id));
        if (bundles.Count > maxBundles) bundles.RemoveRange(maxBundles, bundles.Count - maxBundles);
        if (bundles.Count != found) RepairedList(nameof(PlayerData.shopBundlesPurchased), found, bundles.Count, "missing, repeated or too long");
    }

    /// <summary>Three slots, one per difficulty, each a known mission or none; counts only for known missions, never below 0.</summary>
    private static void RepairMissions(PlayerData data)
    {
        var slots = data.currentMissions;
        if (slots is { Length: > 0 })
        {
            if (slots.Length != missionSlots)
            {
                Repaired(nameof(PlayerData.currentMissions), $"{slots.Length} slots", $"{missionSlots}");
                Array.Resize(ref slots, missionSlots);
                data.currentMissions = slots;
            }
            for (int i = 0; i < slots.Length; i++)
                slots[i] = Known($"{nameof(PlayerData.currentMissions)}[{i}]", slots[i], MissionId.none);
        }
        var amounts = data.missionsAmount;
        if (amounts == null) return;
        foreach (var key in amounts.Keys.ToArray())
        {
            string member = $"{nameof(PlayerData.missionsAmount)}[{(int)key}]";
            if (key == MissionId.none || !Enum.IsDefined(key))
            {
                Repaired(member, $"a count of {amounts[key]}", "none: not a mission");
                amounts.Remove(key);
                continue;
            }
            int count = amounts[key];
            if (count < 0) { amounts[key] = 0; Repaired(member, count, 0); }
            else if (count > maxCount) { amounts[key] = maxCount; Repaired(member, count, maxCount); }
        }
    }

    private static void RepairDailyRewards(PlayerData data)
    {
        var claimed = data.dailyRewardsClaimed!;
        if (claimed.Length > daysInWeek)
        {
            Repaired(nameof(PlayerData.dailyRewardsClaimed), $"{claimed.Length} days", $"{daysInWeek}");
            data.dailyRewardsClaimed = claimed[..daysInWeek];
        }
        double day = data.lastRewardedDay;
        double kept = double.IsNaN(day) ? 0 : Math.Clamp(Math.Floor(day), 0, maxDay);
        // A day past tomorrow (a clock once set far forward) would hold the calendar shut until
        // then: it counts as today, so nothing unlocks now and tomorrow unlocks the next slot.
        double today = CalendarClock.Today;
        if (kept > today + 1) kept = today;
        if (kept.Equals(day)) return;
        data.lastRewardedDay = kept;
        Repaired(nameof(PlayerData.lastRewardedDay), day, kept);
    }

    /// <summary>
    /// The word's deadline is a midnight the game set, never at the calendar's ends: one in year 1
    /// (other than the minimum, which means none was set) or in 9999 would never come or always
    /// have passed. It becomes the next midnight, and the word keeps its letters.
    /// </summary>
    private static void RepairDailyMissionDeadline(PlayerData data)
    {
        var deadline = data.dailyMissionExpirationTime;
        if (deadline == DateTime.MinValue || (deadline.Year > 1 && deadline.Year < 9999)) return;
        var kept = CalendarClock.NextMidnight(CalendarClock.Now);
        data.dailyMissionExpirationTime = kept;
        Repaired(nameof(PlayerData.dailyMissionExpirationTime), deadline.ToString("O", CultureInfo.InvariantCulture), kept.ToString("O", CultureInfo.InvariantCulture));
    }

    private static T Known<T>(string member, T found, T fallback) where T : struct, Enum
    {
        if (Enum.IsDefined(found)) return found;
        Repaired(member, Convert.ToInt32(found, CultureInfo.InvariantCulture), fallback);
        return fallback;
    }

    private static void KnownOnce<T>(string member, List<T>? list) where T : struct, Enum
    {
        if (list == null) return;
        int found = list.Count;
        var seen = new HashSet<T>();
        list.RemoveAll(v => !Enum.IsDefined(v) || !seen.Add(v));
        if (list.Count != found) RepairedList(member, found, list.Count, "unknown or repeated");
    }

    private static void RepairedList(string member, int found, int kept, string why) =>
        Repaired(member, $"{found} entries", $"{kept} ({found - kept} {why} dropped)");

    private static void Repaired(string member, object found, object kept)
    {
        repairs++;
        Debug.LogWarning(string.Format(CultureInfo.InvariantCulture, "Save repaired: {0} was {1}, kept {2}", member, found, kept));
    }
}
