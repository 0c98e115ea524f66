using System.Text.Json.Serialization;

namespace BrawlerRun.Game;

/// <summary>Numbers of the simulated leaderboard and the nicknames of its rows.</summary>
public sealed class LeaderboardScriptableObject : IDesignRecord
{
    /// <summary>The names not yet handed out in this program run; not authored, never saved.</summary>
    [JsonIgnore]
    public List<string>? avaliableNicknames;

    public int firstPositionPlayerScore;
    public int numberOfPlayersInLeaderboard;
    public int firstPositionPlayerExtraScore;
    public int extraLeaderboardCells;
    public float leaderboardAnimationDuration;

    /// <summary>The knock-out count a level starts with.</summary>
    public int playerGuaranteedScore;
    public string[] nicknames = [];

    public void InitAvaliableNicknames()
    {
        if (avaliableNicknames == null) avaliableNicknames = new List<string>(nicknames);
        else if (avaliableNicknames.Count == 0) avaliableNicknames.AddRange(nicknames);
    }

    public void Check(string file)
    {
        RecordChecks.Between(file, nameof(firstPositionPlayerScore), firstPositionPlayerScore, 0, 100_000_000);
        RecordChecks.Between(file, nameof(numberOfPlayersInLeaderboard), numberOfPlayersInLeaderboard, 1, 100_000_000);
        RecordChecks.Between(file, nameof(firstPositionPlayerExtraScore), firstPositionPlayerExtraScore, 0, 100_000_000);
        // At least one: the rows run from the new rank up to the old one plus these, so with none the player has no row.
        RecordChecks.Between(file, nameof(extraLeaderboardCells), extraLeaderboardCells, 1, 100);
        RecordChecks.Seconds(file, nameof(leaderboardAnimationDuration), leaderboardAnimationDuration);
        RecordChecks.Between(file, nameof(playerGuaranteedScore), playerGuaranteedScore, 0, 100_000_000);
        RecordChecks.Entries(file, nameof(nicknames), nicknames);
    }
}
