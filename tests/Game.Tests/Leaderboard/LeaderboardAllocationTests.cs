using Xunit;

namespace BrawlerRun.Game.Tests.Leaderboard;

/// <summary>The board between a level and its screen: built with the scene, it makes nothing while it shows and climbs.</summary>
public sealed class LeaderboardAllocationTests : LeaderboardTest
{
    [Fact]
    public void A_board_shown_and_climbing_after_one_before_it_allocates_nothing_until_it_ends()
    {
        // The first board runs every path once (and makes the figures both boards show).
        Open(24, 48);
        Request();
        RunToEnd();
        // The second is built with its scene, as every level's is; only its end may allocate.
        Open(24, 48);
        long showing = Allocated(() => Request());
        long climbing = 0;
        for (int frame = 0; frame < 60 * 8 && screenAt.Count < 2; frame++)
        {
            long bytes = Allocated(() => Frames());
            if (screenAt.Count < 2) climbing += bytes;
        }
        Assert.Equal(2, screenAt.Count);
        Assert.Equal(0, showing);
        Assert.Equal(0, climbing);
    }

    private static long Allocated(Action step)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
