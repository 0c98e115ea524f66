/*
 * Checks the board in two stages: the rows placed as soon as the request returns, and the climb
 * that plays over the following frames. `Open` saves the old score, builds the board and runs a
 * frame, and only then stores the new score, so the board can rank both. `Request` raises the
 * event that fills the list; it must follow `Open`, and with `animate: false` the canvas stays
 * hidden. The animated tests then run frames until the base class records an entry in `screenAt`,
 * which marks the board's end. Ranks in the code start at 0, while the texts show rank + 1.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Leaderboard;

/// <summary>The board built from the save, its climb animation and its end, with the shipped numbers (20000 KOs first of 50000, 4 rows each side).</summary>
public sealed class LeaderboardBoardTests : LeaderboardTest
{
    [Fact]
    public void A_player_already_at_the_leaders_score_is_placed_below_a_leader_that_far_ahead()
    {
        // Equal scores before and after leave one rank to check. A score that has reached the
        // authored 20000 puts the leader 1500 further on, at 21500, so the player cannot tie for
        // rank 0.
        Open(20000, 20000);
        Request(animate: false);

        Assert.Equal(21500, board.firstPlayerScore);
        Assert.Equal(LeaderboardManager.RankOf(20000, 21500, 50000), board.currentPlayerPos);
        Assert.True(board.currentPlayerPos > 0);
        var cells = ListedCells();
        int player = cells.IndexOf(PlayerCell);
        // Four rows stand above the player, so its index in the list is 4. That holds only while
        // its rank is at least 4, as it is here.
        Assert.Equal(4, player);
        for (int i = 0; i < player; i++) Assert.True(cells[i].score > 20000, $"row {i} above the player shows {cells[i].score}");
    }

    [Fact]
    public void The_rows_run_from_four_above_the_new_rank_to_four_below_the_old_the_target_one_knock_out_short()
    {
        Open(24, 48);
        Request(animate: false);

        // Each knock-out is worth 50000 / 20000 = 2.5 ranks, so the 24 gained move the player up
        // 60 places, from 49937 to 49877.
        Assert.Equal((49937, 49877), (board.currentPlayerPos, board.newPlayerPos));
        var cells = ListedCells();
        // 49873 is four above the new rank and 49940 three below the old one: 68 rows without a
        // gap, the player's own among them.
        Assert.Equal(Enumerable.Range(49873, 49940 - 49873 + 1), cells.Select(c => c.position));
        var target = board.targetCell!;
        Assert.Equal("TargetCell", target.gameObject.name);
        Assert.Equal(49877, target.position);
        // Rank 49877 is worth 123 * 20000 / 50000 = 49 knock-outs, one more than the player's new
        // 48. Taking one off gives 48, so the player does not land above a row with a higher
        // score. The next row, 49878, is worth 48 as well, so the scores still never rise down the
        // list.
        Assert.Equal(LeaderboardManager.ScoreAtRank(49877, 20000, 50000) - 1, target.score);
        Assert.Equal(LeaderboardManager.ScoreAtRank(49878, 20000, 50000), cells[cells.IndexOf(target) + 1].score);

        var player = PlayerCell;
        Assert.Equal("PlayerCell", player.gameObject.name);
        Assert.Equal(("YOU", "49938th", "24 KOs"), (player.nicknameText!.text, player.positionText!.text, player.scoreText!.text));
        Assert.Equal(Color.white, player.cellBackground!.color);
        var others = cells.Where(c => c != player).ToList();
        Assert.All(others, c => Assert.Contains(c.nickname, Design.nicknames));
        Assert.Equal(others.Count, others.Select(c => c.nickname).Distinct().Count());
        Assert.False(board.canvas!.enabled); // built, not shown
    }

    [Fact]
    public void The_list_opens_on_the_player_row_as_near_the_middle_as_the_list_end_allows()
    {
        Open(24, 48);
        Request(animate: false);

        // Three rows below the player: the list stops at its end before the row reaches the middle.
        var viewport = board.cellsContainerParent!.GetCanvasRect();
        var list = board.cellsContainer!.GetCanvasRect();
        var row = board.playerCellRect!.GetCanvasRect();
        // Canvas y grows downwards, so equal bottom edges mean the list is scrolled as far as it
        // goes. The player's row then lies at or below the middle, yet wholly inside the viewport.
        Assert.Equal(viewport.y + viewport.height, list.y + list.height, 0.5f);
        Assert.InRange(row.center.Y, viewport.center.Y, viewport.y + viewport.height - row.height);
    }

    [Fact]
    public void A_level_without_knock_outs_shows_the_board_for_two_and_a_half_seconds_and_closes_without_scrolling()
    {
        // With the same score before and after there is no rank to climb, so no target row is
        // chosen and the player's row is never lifted out of the list.
        Open(100, 100);
        float requested = Time.time;
        Request();
        var start = board.cellsContainer!.anchoredPosition;
        Assert.True(board.canvas!.enabled);
        Assert.Equal(0f, board.leaderboardBackground!.localScale.X);
        Seconds(0.5f);
        Assert.Equal(1f, board.leaderboardBackground.localScale.X, 0.001f);

        RunToEnd();
        // The window above 2.5 seconds leaves room for the few frames by which the steps of the
        // sequence can overrun.
        Assert.InRange(screenAt.Single() - requested, 2.49f, 2.55f);
        Assert.False(board.canvas.enabled);
        Assert.Equal(start, board.cellsContainer.anchoredPosition);
        Assert.Null(board.targetCell);
        Assert.Same(board.cellsContainer.transform, board.playerCellRect!.transform.parent);
        Assert.Equal("100 KOs", PlayerCell.scoreText!.text);
    }

    [Fact]
    public void The_player_row_climbs_to_its_new_rank_and_every_row_it_overtakes_moves_down_one_place()
    {
        Open(24, 48);
        Request();
        // Keyed by the cell and not by its rank, because the climb rewrites the ranks while the
        // cell objects stay the same.
        var before = ListedCells().Where(c => c != PlayerCell).ToDictionary(c => c, c => c.position);
        float listAtStart = board.cellsContainer!.anchoredPosition.Y;

        Seconds(1f + 0.75f); // shown, then half the scroll
        // Cuts the two-letter suffix and takes 1 off to get back to a rank counted from 0:
        // "49938th" gives 49937. Halfway through, it must lie strictly between the new rank and
        // the old.
        int shown = int.Parse(PlayerCell.positionText!.text[..^2], System.Globalization.CultureInfo.InvariantCulture) - 1;
        Assert.InRange(shown, 49878, 49936);
        Assert.True(board.cellsContainer.anchoredPosition.Y > listAtStart, "the list scrolls down to the rows above");
        Assert.NotSame(board.cellsContainer.transform, board.playerCellRect!.transform.parent); // lifted over the list

        RunToEnd();
        var player = PlayerCell;
        Assert.Equal((49877, 48), (player.position, player.score));
        Assert.Equal(("49878th", "48 KOs"), (player.positionText!.text, player.scoreText!.text));
        foreach (var (cell, was) in before)
        {
            // Only rows from the new rank up to just before the old one are overtaken: 49877
            // becomes 49878 and 49936 becomes 49937, filling the place the player left. Rows 49873
            // to 49876 and 49938 to 49940 keep their ranks.
            int expected = was >= 49877 && was < 49937 ? was + 1 : was;
            Assert.True(cell.position == expected, $"the row first at {was} ended at {cell.position}, not {expected}");
            Assert.Equal(expected + 1 + LeaderboardCell.GetPositionTextDesinence(expected + 1), cell.positionText!.text);
        }
        Assert.Equal(Enumerable.Range(49873, 49940 - 49873 + 1), before.Keys.Select(c => c.position).Append(player.position).Order());

        // Settled into the slot opened for it, right above the row it overtook first.
        var landed = board.playerCellRect.GetCanvasRect();
        var targetRow = board.targetCell!.GetComponent<RectTransform>()!.GetCanvasRect();
        Assert.Equal(targetRow.y - landed.height, landed.y, 1f);
        Assert.Equal(Vector3.One, board.playerCellRect.localScale);
        var viewport = board.cellsContainerParent!.GetCanvasRect();
        Assert.Equal(viewport.center.Y, landed.center.Y, 1f);
    }

    [Fact]
    public void A_climb_to_the_top_ends_first_and_a_long_climb_builds_a_bounded_list()
    {
        // The new score passes the leader's 20000, so its rank stops at 0. The leader is fixed by
        // the old score of 0; if the new score pushed it ahead too, the player could not end
        // first.
        Open(0, 20500);
        Request();
        Assert.Equal((49997, 0), (board.currentPlayerPos, board.newPlayerPos));
        var cells = ListedCells();
        // The climb spans almost 50000 ranks, so the list has to skip most of them. The 8 on top
        // of `maxRowsBetween` allows for the four rows at each end.
        Assert.InRange(cells.Count, LeaderboardManager.maxRowsBetween / 2, LeaderboardManager.maxRowsBetween + 8);
        Assert.Equal(0, cells[0].position);
        Assert.Equal(49997 + 3, cells[^1].position);

        RunToEnd();
        Assert.Equal("1st", PlayerCell.positionText!.text);
        Assert.Equal("2nd", board.targetCell!.positionText!.text);
        Assert.Equal("20500 KOs", PlayerCell.scoreText!.text);
    }

    [Fact]
    public void A_second_request_in_the_same_level_builds_nothing_more()
    {
        Open(24, 48);
        Request();
        int rows = board.cellsContainer!.transform.childCount;
        // No frame runs between the two requests, so this one arrives while the first board is
        // still up. It must add neither rows nor a second end.
        Request();
        RunToEnd();
        Assert.Single(screenAt);
        Assert.Equal(rows - 1 + 2, board.cellsContainer.transform.childCount); // the player's row lifted out, the two placeholders in
    }
}
