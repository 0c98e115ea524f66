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
        RecordChecks.Entries(file, nameof(dailyMissionsWords), dailyMissionsWords);
        if (missionsOrder.Length == 0) throw new ContentException(file, nameof(missionsOrder), "empty list");
        for (int i = 0; i < missionsOrder.Length; i++) CheckOrdered(file, i);
        foreach (var difficulty in Enum.GetValues<MissionDifficulty>())
        {
            if (!missionsReward.ContainsKey(difficulty))
                throw new ContentException(file, nameof(missionsReward), $"no entry for {difficulty}");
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
    }
}
