/*
 * Checks how a sprite name is read as a shop item and a locked flag: the prefix apparel_, the
 * item's name, and _locked at the end for the silhouette. Fixed rows cover names that are accepted
 * and refused, and the last test runs through the shop catalogue shipped with the game.
 */
using System.Text.Json;
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Game;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

public sealed class ItemPictureNamesTests
{
    /// <summary>
    /// The last two rows are names that differ from their enum member: gloves stands for
    /// defaultGloves and caps for defaultCap.
    /// </summary>
    [Theory]
    [InlineData("apparel_glovesBlack", Apparel.glovesBlack, false)]
    [InlineData("apparel_glovesBlack_locked", Apparel.glovesBlack, true)]
    [InlineData("apparel_fireVfx2", Apparel.fireVfx2, false)]
    [InlineData("apparel_gloves", Apparel.defaultGloves, false)]
    [InlineData("apparel_caps_locked", Apparel.defaultCap, true)]
    public void An_item_name_asks_for_its_picture_or_silhouette(string sprite, Apparel item, bool locked)
    {
        var names = new ItemPictureNames();
        // The same instance is asked twice, so a repeated question must get the same answer as the
        // first.
        for (int twice = 0; twice < 2; twice++)
        {
            Assert.True(names.TryResolve(sprite, out var name));
            Assert.Equal(new ItemPictureName(item, locked), name);
        }
    }

    /// <summary>
    /// The number row matters because .NET's enum parsing accepts digits, so apparel_3 could
    /// otherwise pass as an item.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("gem")]
    [InlineData("glovesBlack")]
    [InlineData("apparel_")]
    [InlineData("apparel__locked")]
    [InlineData("apparel_3")]
    [InlineData("apparel_noSuchThing")]
    public void Any_other_name_is_no_item(string? sprite) => Assert.False(new ItemPictureNames().TryResolve(sprite, out _));

    [Fact]
    public void Every_catalogue_entry_names_its_own_item_unlocked_and_locked()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "design", "shop.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var names = new ItemPictureNames();
        int entries = 0;
        foreach (var entry in doc.RootElement.GetProperty("apparels").EnumerateObject())
        {
            // Throws on a key that is no Apparel member, which fails the test.
            var item = Enum.Parse<Apparel>(entry.Name);
            foreach (var (field, locked) in new[] { ("unlockedSprite", false), ("lockedSprite", true) })
            {
                Assert.True(names.TryResolve(entry.Value.GetProperty(field).GetString(), out var name), $"{entry.Name}.{field}");
                Assert.Equal(new ItemPictureName(item, locked), name);
            }
            entries++;
        }
        // Without this an empty catalogue would pass with nothing checked.
        Assert.True(entries > 0);
    }
}
