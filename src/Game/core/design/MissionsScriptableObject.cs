namespace BrawlerRun.Game;

/// <summary>Daily missions, the letters on the track and the daily word.</summary>
public sealed class MissionsScriptableObject : IDesignRecord
{
    /// <summary>First level index with missions, letters and the daily word.</summary>
    public int missionsStartLevel;

    /// <summary>A letter is owed every this-many levels.</summary>
    public int letterSpawnInterval;
    public Vector2Int dailyMissionGemsPrizeMinMax;

    /// <summary>Used in turn, one word at a time.</summary>
    public string[] dailyMissionsWords = [];
    public Dictionary<MissionId, Mission> missions = new();
    public Dictionary<MissionDifficulty, MissionReward> missionsReward = new();

    /// <summary>The order in which new missions are drawn, cyclically.</summary>
    public MissionId[] missionsOrder = [];

    public void Check(string file)
    {
        RecordChecks.Between(file, nameof(missionsStartLevel), missionsStartLevel, 0, RecordChecks.maxLevel);
        // The level count is divided by it to owe a letter.
        RecordChecks.Between(file, nameof(letterSpawnInterval), letterSpawnInterval, 1, 1_000);
        RecordChecks.Range(file, nameof(dailyMissionGemsPrizeMinMax), dailyMissionGemsPrizeMinMax, 0, RecordChecks.maxGems);
        RecordChecks.Entries(file, nameof(dailyMissionsWords), dailyMissionsWords);
        if (missionsOrder.Length == 0) throw new ContentException(file, nameof(missionsOrder), "empty list");
        for (int i = 0; i < missionsOrder.Length; i++) CheckOrdered(file, i);
        // Each slot takes a mission no other slot runs: the order must offer one for every slot.
        int slots = Enum.GetValues<MissionDifficulty>().Length;
        int distinct = missionsOrder.Distinct().Count();
        if (distinct < slots) throw new ContentException(file, nameof(missionsOrder), $"has {distinct} different missions, needs one per difficulty ({slots})");
        foreach (var difficulty in Enum.GetValues<MissionDifficulty>())
        {
            if (!missionsReward.TryGetValue(difficulty, out var reward))
                throw new ContentException(file, nameof(missionsReward), $"no entry for {difficulty}");
            RecordChecks.Gems(file, $"{nameof(missionsReward)}.{difficulty}.{nameof(MissionReward.basicReward)}", reward.basicReward);
            RecordChecks.Gems(file, $"{nameof(missionsReward)}.{difficulty}.{nameof(MissionReward.extaReward)}", reward.extaReward);
        }
    }

    private void CheckOrdered(string file, int i)
    {
        var id = missionsOrder[i];
        var field = $"{nameof(missionsOrder)}[{i}]";
        if (id == MissionId.none) throw new ContentException(file, field, "none is not a mission");
        if (!missions.TryGetValue(id, out var mission)) throw new ContentException(file, field, $"{id} has no entry in {nameof(missions)}");
        int slots = Enum.GetValues<MissionDifficulty>().Length;
        if (mission.amountsToReach.Length < slots)
            throw new ContentException(file, $"{nameof(missions)}.{id}.{nameof(Mission.amountsToReach)}",
                $"has {mission.amountsToReach.Length} targets, needs one per difficulty ({slots})");
        for (int k = 0; k < mission.amountsToReach.Length; k++)
            RecordChecks.Between(file, $"{nameof(missions)}.{id}.{nameof(Mission.amountsToReach)}[{k}]", mission.amountsToReach[k], 1, 1_000_000);
    }
}
