using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class RngTests
{
    // What only a window draws (item pictures) takes its numbers aside: play's sequence must not move.
    [Fact]
    public void Numbers_drawn_aside_leave_the_game_sequence_where_it_was()
    {
        Rng.Seed(7);
        var plain = new[] { Rng.value, Rng.value, Rng.value };
        Rng.Seed(7);
        float first = Rng.value;
        long draws = Rng.draws;
        float aside;
        using (Rng.UseAside(99))
        {
            aside = Rng.value;
            Rng.Range(0, 10);
        }
        Assert.Equal(draws, Rng.draws);
        Assert.Equal(plain, new[] { first, Rng.value, Rng.value });
        using (Rng.UseAside(99)) Assert.Equal(aside, Rng.value);
    }
}
