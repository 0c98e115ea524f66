using Xunit;

namespace BrawlerRun.Game.Tests.Leaderboard;

/// <summary>The straight line from the leader's score at rank 0 to none at rank N, and the displayed ranks.</summary>
public sealed class LeaderboardArithmeticTests
{
    [Theory]
    [InlineData(0, 20000, 50000, 49997)] // 49997.5: the whole part
    [InlineData(24, 20000, 50000, 49937)]
    [InlineData(10000, 20000, 50000, 24997)]
    [InlineData(19999, 20000, 50000, 0)]
    [InlineData(20000, 20000, 50000, 0)] // at or past the leader: the top, never above it
    [InlineData(-1, 20000, 50000, 50000)] // below nothing: the last rank, not past it
    [InlineData(-500, 20000, 50000, 50000)]
    [InlineData(0, 0, 50000, 0)] // no leader's score: every score is first, no division by 0
    [InlineData(0, 100_000_000, 100_000_000, 99_999_999)] // the products need 64 bits
    public void A_score_ranks_on_the_line_between_the_leader_and_the_last_place(int score, int first, int players, int rank) =>
        Assert.Equal(rank, LeaderboardManager.RankOf(score, first, players));

    [Theory]
    [InlineData(0, 20000, 50000, 20000)]
    [InlineData(25000, 20000, 50000, 10000)]
    [InlineData(49937, 20000, 50000, 25)] // 25.2
    [InlineData(50000, 20000, 50000, 0)]
    [InlineData(50003, 20000, 50000, 0)] // rows below the last rank show nothing, not a negative count
    [InlineData(99_999_999, 100_000_000, 100_000_000, 1)]
    public void A_rank_shows_the_score_of_its_place_on_the_line(int rank, int first, int players, int score) =>
        Assert.Equal(score, LeaderboardManager.ScoreAtRank(rank, first, players));

    [Theory]
    [InlineData(100, 20000, 1500, 20000)]
    [InlineData(19999, 20000, 1500, 20000)]
    [InlineData(20000, 20000, 1500, 21500)] // reaching the authored leader pushes the leader ahead
    [InlineData(31000, 20000, 1500, 32500)]
    [InlineData(int.MaxValue, 20000, 1500, int.MaxValue)]
    public void The_leader_stays_ahead_of_a_player_who_reached_the_authored_top(int player, int first, int extra, int leader) =>
        Assert.Equal(leader, LeaderboardManager.LeaderScore(player, first, extra));

    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(21, "st")]
    [InlineData(22, "nd")]
    [InlineData(23, "rd")]
    [InlineData(101, "st")]
    [InlineData(111, "th")]
    [InlineData(112, "th")]
    [InlineData(49993, "rd")]
    [InlineData(50000, "th")]
    public void A_displayed_rank_takes_its_english_ordinal_suffix(int rank, string suffix) =>
        Assert.Equal(suffix, LeaderboardCell.GetPositionTextDesinence(rank));
}
