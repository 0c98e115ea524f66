namespace BrawlerRun.Game;

/// <summary>One whole-number member of the saved record and the values the game's rules can work with.</summary>
internal sealed class PlayerDataRange
{
    public readonly string member;
    public readonly Func<PlayerData, int> get;
    public readonly Action<PlayerData, int> set;
    public readonly int min;
    public readonly int max;

    public PlayerDataRange(string member, Func<PlayerData, int> get, Action<PlayerData, int> set, int min, int max)
    {
        this.member = member;
        this.get = get;
        this.set = set;
        this.min = min;
        this.max = max;
    }
}
