/*
 * Checks the sound file that ships with the game and the way its loader reports mistakes. Most
 * tests read the real JSON from the output folder and hand it to SoundBank.Parse, either untouched
 * or with one entry changed or removed. The last one goes through SoundBank.Load, which finds the
 * file by way of the static content root.
 */
using System.Text.Json.Nodes;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Audio;

public class SoundBankTests
{
    private static string Shipped() => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "sounds", "sounds.json"));

    [Fact]
    public void The_shipped_file_gives_every_sound_type_a_clip_within_range()
    {
        var bank = SoundBank.Parse(Shipped(), SoundBank.fileName);
        // Goes through the enum, not the file, so a sound type added without an entry in the JSON
        // fails here.
        foreach (var type in Enum.GetValues<SoundType>())
        {
            var clips = bank.Clips(type);
            Assert.NotEmpty(clips);
            foreach (var clip in clips)
            {
                Assert.True(clip.samples.Length > 0, $"{type} is empty");
                // The loudest sample must lie above 0.05, or the clip is as good as silent, and no
                // higher than 1, the top of the range.
                Assert.True(clip.samples.Max(MathF.Abs) is > 0.05f and <= 1f, $"{type} is silent or clips");
            }
        }
        Assert.Equal(3, bank.Clips(SoundType.Punch).Length);
        Assert.Equal(2, bank.Clips(SoundType.WalkStep).Length);
        // Variants of one sound must really differ, or picking among them would change nothing.
        Assert.NotEqual(bank.Clips(SoundType.Punch)[0].samples, bank.Clips(SoundType.Punch)[1].samples);
        Assert.NotEmpty(bank.glovesPitch);
        Assert.NotEmpty(bank.wallPitch);
        Assert.Equal(0.06f, bank.UIGemsRate);
    }

    [Theory]
    [InlineData("sounds.Kick", "[{\"frequency\": 100}]", "content/sounds/sounds.json: sounds.Kick: not a sound type")]
    [InlineData("sounds.Key", null, "content/sounds/sounds.json: sounds.Key: missing")]
    [InlineData("sounds.Jump", "[]", "content/sounds/sounds.json: sounds.Jump: must be a list")]
    [InlineData("sounds.Gems", "[{\"wave\": \"piano\"}]", "content/sounds/sounds.json: sounds.Gems[0]:")]
    [InlineData("sounds.Gems", "[{\"pitch\": 2}]", "content/sounds/sounds.json: sounds.Gems[0]:")]
    [InlineData("sounds.Die", "[{\"duration\": 0}]", "content/sounds/sounds.json: sounds.Die[0]: duration:")]
    [InlineData("sounds.Boost", "[{\"layer\": {\"volume\": 3}}]", "content/sounds/sounds.json: sounds.Boost[0]: layer.volume:")]
    [InlineData("UIGemsRate", "0", "content/sounds/sounds.json: UIGemsRate:")]
    [InlineData("wallPitch", "[1, -1]", "content/sounds/sounds.json: wallPitch[1]:")]
    [InlineData("glovesPitch", null, "content/sounds/sounds.json: glovesPitch: missing")]
    [InlineData("volume", "1", "content/sounds/sounds.json: volume: unknown entry")]
    public void A_bad_entry_stops_the_load_with_one_line_naming_it(string path, string? json, string expectedStart)
    {
        var doc = JsonNode.Parse(Shipped())!.AsObject();
        var parts = path.Split('.');
        // A dotted path edits inside its section, a plain one the top level: "sounds.Key" removes
        // Key from sounds, while "volume" adds an entry to the root.
        var owner = parts.Length == 2 ? doc[parts[0]]!.AsObject() : doc;
        // A null json removes the entry; any other text is parsed and replaces it, or adds it
        // where there was none.
        if (json == null) owner.Remove(parts[^1]); else owner[parts[^1]] = JsonNode.Parse(json);

        var e = Assert.ThrowsAny<Exception>(() => SoundBank.Parse(doc.ToJsonString(), SoundBank.fileName));
        // Only the start is compared, so the wording after the entry's path may change where a
        // case ends in a colon.
        Assert.StartsWith(expectedStart, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void Load_reads_the_file_from_the_content_folder()
    {
        // The root is shared by the whole process, so it is put back even when the assertion
        // throws.
        var before = Resources.contentRoot;
        Resources.contentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        try
        {
            Assert.Single(SoundBank.Load().Clips(SoundType.Jump));
        }
        finally
        {
            Resources.contentRoot = before;
        }
    }
}
