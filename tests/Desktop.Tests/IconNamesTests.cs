/*
 * Checks that a sprite name is turned into an icon by the words inside it, whatever prefix or
 * suffix surrounds them.
 */
using BrawlerRun.Desktop.Rendering;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

public sealed class IconNamesTests
{
    /// <summary>
    /// A name can hold two known words: apparel_glovesBlack_locked must give Lock, not Glove. Null,
    /// empty and unmatched names fall back to Panel.
    /// </summary>
    [Theory]
    [InlineData("gem", IconKind.Gem)]
    [InlineData("apparel_spikeGloves", IconKind.Glove)]
    [InlineData("apparel_glovesBlack_locked", IconKind.Lock)]
    [InlineData("powerup_fever", IconKind.Star)]
    [InlineData("Heart", IconKind.Heart)]
    [InlineData("boss_skull", IconKind.Skull)]
    [InlineData("key", IconKind.Key)]
    [InlineData("coin", IconKind.Coin)]
    [InlineData("restart", IconKind.Restart)]
    [InlineData("bonus_checkmark", IconKind.Check)]
    [InlineData("env_desert", IconKind.Cactus)]
    [InlineData("panel", IconKind.Panel)]
    [InlineData("", IconKind.Panel)]
    [InlineData(null, IconKind.Panel)]
    [InlineData("something_unknown", IconKind.Panel)]
    public void Sprite_names_pick_icons_by_their_words(string? name, IconKind expected)
    {
        var names = new IconNames();
        Assert.Equal(expected, names.Resolve(name));
        // Asked again on the same instance, since a repeated name must give the same answer.
        Assert.Equal(expected, names.Resolve(name));
    }
}
