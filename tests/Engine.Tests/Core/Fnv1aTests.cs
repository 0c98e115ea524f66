using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class Fnv1aTests
{
    // The published FNV-1a test values: saved state and sound seeds hold these, so they must never drift.
    [Theory]
    [InlineData("", 0x811c9dc5u)]
    [InlineData("a", 0xe40c292cu)]
    [InlineData("foobar", 0xbf9cf968u)]
    public void Hashes_match_the_published_values(string text, uint expected) => Assert.Equal(expected, Fnv1a.Hash32(text));
}
