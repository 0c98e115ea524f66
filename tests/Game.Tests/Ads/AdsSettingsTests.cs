using Xunit;

namespace BrawlerRun.Game.Tests.Ads;

public sealed class AdsSettingsTests : GameTest
{
    private string WriteSettings(string text)
    {
        var path = Path.Combine(Engine.PersistentData.folder, AdsSettings.fileName);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Without_a_file_ads_fill_and_the_command_line_overrides_the_file()
    {
        // Has to come before WriteSettings, as it checks the defaults used when no file exists.
        var plain = AdsSettings.Load();
        Assert.Equal(AdFill.ready, plain.fill);
        Assert.Equal(5f, plain.videoSeconds);

        WriteSettings("""{ "fill": "fail", "videoSeconds": 8, "loadSeconds": 0 }""");
        var fromFile = AdsSettings.Load();
        // interstitialSeconds is not in the file, so it keeps its default of 3; a loadSeconds of 0
        // is accepted.
        Assert.Equal((AdFill.fail, 8f, 0f, 3f), (fromFile.fill, fromFile.videoSeconds, fromFile.loadSeconds, fromFile.interstitialSeconds));
        var overridden = AdsSettings.Load(AdFill.none, 2f);
        Assert.Equal((AdFill.none, 2f), (overridden.fill, overridden.videoSeconds));
    }

    /// <summary>
    /// The fill must be one of the three names as text: "1" is refused although enum parsing in
    /// .NET accepts digits. The lower limit differs by field, 1 for videoSeconds and 0 for
    /// loadSeconds, and a misspelt field is an error rather than ignored. The last case lacks its
    /// closing brace.
    /// </summary>
    [Theory]
    [InlineData("""{ "fill": "maybe" }""", "fill: is \"maybe\", must be \"ready\", \"none\" or \"fail\"")]
    [InlineData("""{ "fill": "1" }""", "fill: is \"1\"")]
    [InlineData("""{ "fill": 0 }""", "fill: is 0")]
    [InlineData("""{ "videoSeconds": "five" }""", "videoSeconds: is \"five\", must be a number of seconds")]
    [InlineData("""{ "videoSeconds": 0 }""", "videoSeconds: is 0, must be 1 to 600 seconds")]
    [InlineData("""{ "loadSeconds": -1 }""", "loadSeconds: is -1, must be 0 to 600 seconds")]
    [InlineData("""{ "videoSecs": 5 }""", "videoSecs: unknown field")]
    [InlineData("""[ "ready" ]""", "must be an object")]
    [InlineData("""{ "fill": "ready" """, "not JSON")]
    public void A_bad_settings_file_stops_with_one_line_naming_the_file_and_field(string text, string problem)
    {
        var path = WriteSettings(text);
        var e = Assert.Throws<ContentException>(() => AdsSettings.Load());
        Assert.StartsWith(path, e.Message);
        Assert.Contains(problem, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void The_authored_identifiers_are_checked_on_load()
    {
        var ids = AdIdentifiers.Load();
        // A set drops duplicates, so a count of 4 means that all four identifiers differ.
        Assert.Equal(4, new HashSet<string> { ids.rewardedAdUnitId, ids.interstitialAdUnitId, ids.bannerAdUnitId, ids.appOpenAdUnitId }.Count);

        void Refused(Action<AdIdentifiers> spoil, string problem)
        {
            // Loaded anew for each case, so that only the field spoilt here should be wrong when
            // Check runs.
            var bad = AdIdentifiers.Load();
            spoil(bad);
            var e = Assert.Throws<ContentException>(() => bad.Check("ads.json"));
            Assert.Contains(problem, e.Message);
        }
        // Only 15 characters long; the next case has the right length but contains letters that
        // are not hexadecimal digits.
        Refused(i => i.bannerAdUnitId = "36a2eec70f382e0", "bannerAdUnitId: '36a2eec70f382e0' is not 16 hexadecimal characters");
        Refused(i => i.rewardedAdUnitId = "zz24982addcbee14", "rewardedAdUnitId");
        // Both identifiers are well formed, so only the rule against duplicates can refuse them.
        Refused(i => i.appOpenAdUnitId = i.interstitialAdUnitId, "must all differ");
        Refused(i => i.interstitialEventToken = "ABC123", "interstitialEventToken");
        // A lone space counts as blank, so testing for an empty string would not be enough.
        Refused(i => i.adPlatform = " ", "adPlatform: must not be blank");
    }
}
