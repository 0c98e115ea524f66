/*
 * Game events, log messages, ad impressions and purchases are driven through the analytics code,
 * and each service's own file is read back as parsed JSON. CoreWithAnalytics comes first in the
 * tests that need listeners, because an event raised before they exist would leave no line. The
 * two purchase tests call AttributionSdkManager directly instead. Events picks the lines of one
 * name, and Text turns a field into plain text so that strings and numbers compare alike.
 */
using System.Text.Json;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>The services as the level flow, the log, the ads and the store drive them, read back from their files.</summary>
public sealed class AnalyticsServicesTests : GameTest
{
    private static List<(string name, JsonElement values)> Events(AnalyticsFile file, string name) =>
        AnalyticsLines.Events(file).FindAll(e => e.name == name);

    /// <summary>
    /// A string comes out without its quotes and a number as its digits. A missing field throws,
    /// which fails the test.
    /// </summary>
    private static string Text(JsonElement values, string field) => values.GetProperty(field).ToString();

    private SaveLoadManager CoreWithAnalytics()
    {
        var save = NewCore();
        AnalyticsBuilder.BuildSurvivor();
        return save;
    }

    /// <summary>
    /// The progression id is the index plus one in three digits: 0 gives 001 and 41 gives 042. In
    /// the VIP row it comes from vipIndex, so 0 gives VIP_001, while the other services still
    /// receive level 7.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, "001", "Level_Fail_001")]
    [InlineData(false, 41, 0, "042", "Level_Fail_042")]
    [InlineData(true, 7, 0, "VIP_001", "Level_Fail_VIP_001")]
    public void A_level_is_its_padded_number_to_the_progression_service_and_its_index_to_the_others(bool vip, int level, int vipIndex, string id, string failEvent)
    {
        var save = CoreWithAnalytics();
        save.playerData.currentLevel = level;
        save.playerData.vipLevelIndex = vipIndex;
        SaveLoadManager.isVipLevel = vip;
        GameEvents.InvokeLevelStartedEvent();
        GameEvents.InvokeLevelFailedEvent(true, false, "enemy3");

        var start = Assert.Single(Events(VumoAnalytics.file, "LevelStart")).values;
        // The mission type and name stay "Level" in the VIP row too, so this line does not tell
        // the two kinds of level apart.
        Assert.Equal((level, "Level", "Level"), (start.GetProperty("level").GetInt32(), Text(start, "missionType"), Text(start, "missionName")));
        var fail = Assert.Single(Events(VumoAnalytics.file, "LevelFail")).values;
        Assert.Equal("enemy3", fail.GetProperty("additionalData").GetProperty("FailReason").GetString());

        var progression = Events(ProgressSdk.file, "Progression");
        // The order counts: the start must come before the fail, and both must carry the same id.
        Assert.Equal([("Start", id), ("Fail", id)], progression.Select(p => (Text(p.values, "status"), Text(p.values, "progression01"))));
        Assert.Equal("enemy3", Text(progression[1].values, "progression02"));
        var design = Assert.Single(Events(ProgressSdk.file, "Design")).values;
        Assert.Equal((failEvent, "enemy3"), (Text(design, "eventName"), Text(design.GetProperty("customFields"), "Fail_Reason")));

        var social = AnalyticsLines.Events(SocialSdk.file).FindAll(e => e.name.StartsWith("Level", StringComparison.Ordinal));
        Assert.Equal(["LevelStarted", "LevelFailed"], social.Select(s => s.name));
        Assert.Equal(level, social[0].values.GetProperty("LevelNumber").GetInt32());
        // This service receives the fail reason in its Score field, next to the level's number.
        Assert.Equal("enemy3", Text(social[1].values, "Score"));
    }

    [Fact]
    public void Only_errors_and_exceptions_become_error_events_from_any_thread()
    {
        CoreWithAnalytics();
        Debug.Log("a plain line");
        Debug.LogWarning("a warning");
        Debug.LogError("a broken record");
        var other = new Thread(() =>
        {
            // Thrown and caught rather than just created, because a .NET exception has no stack
            // trace until it is thrown.
            try { throw new InvalidOperationException("off the main thread"); }
            catch (InvalidOperationException e) { Debug.LogException(e); }
        });
        other.Start();
        // The join makes sure the exception has been logged before the file is read, and fixes the
        // order of the two errors.
        other.Join();

        var errors = Events(VumoAnalytics.file, "ErrorEvent");
        Assert.Equal(["a broken record", "InvalidOperationException: off the main thread"], errors.Select(e => Text(e.values, "message")));
        Assert.All(errors, e => Assert.Equal("Error", Text(e.values, "errorType")));
        Assert.True(errors[1].values.TryGetProperty("additionalData", out var data) && data.GetProperty("StackTrace").GetString()!.Length > 0);
    }

    [Fact]
    public void Each_impression_is_one_ad_impression_however_often_the_integration_is_asked_to_listen()
    {
        CoreWithAnalytics();
        BuildAds();
        Frames(2); // the progression service starts, and listens
        // Asks to listen once more on top of the listener already in place. If both took effect,
        // the one video would write two lines.
        AdRevenueAnalyticsIntegration.ListenForImpressions(_ => { });
        Seconds(0.6f);
        AdSdkManager.Instance!.rv_manager!.ShowRV(RewardType.shop);
        WatchVideo();

        var impressions = Events(MobileAnalyticsSdk.file, "ad_impression");
        var line = Assert.Single(impressions).values;
        // The names are compared in order, so moving a field fails the test as surely as leaving
        // one out.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], line.EnumerateObject().Select(p => p.Name));
        Assert.Equal((AdsSdk.identifiers.adPlatform, "USD"), (Text(line, "ad_platform"), Text(line, "currency")));
    }

    [Fact]
    public void The_custom_dimension_is_set_on_the_first_fetch_ever_only()
    {
        CoreWithAnalytics();
        // Two fetches in the same run must give one event, with the stored key as the mark that it
        // was sent.
        GameEvents.OnAllRemoteParametersFetched.Invoke();
        GameEvents.OnAllRemoteParametersFetched.Invoke();
        Assert.Equal("Levels_ProgressionMonkey_Bar", PlayerPrefs.GetString(ProgressAnalyticsManager.customDimensionKey));
        // Puts the key on disk, since the next run has only the folder to tell it that the
        // dimension was already set.
        PlayerPrefs.Save();
        Assert.Single(Events(ProgressSdk.file, "CustomDimension01"));

        FreshProcess(); // the next run of the game, on the same folder
        CoreWithAnalytics();
        GameEvents.OnAllRemoteParametersFetched.Invoke();
        // The file from the first run is still there, so a single line covers both runs together.
        Assert.Single(Events(ProgressSdk.file, "CustomDimension01"));
    }

    /// <summary>
    /// With no verdict set, a receipt that has a token passes and one without is not verified. A
    /// set verdict decides the event itself, and None counts as not verified.
    /// </summary>
    [Theory]
    [InlineData(true, null, "Passed")]
    [InlineData(false, null, "NotVerified")]
    [InlineData(true, VerificationState.Failed, "Failed")]
    [InlineData(true, VerificationState.Unknown, "Unknown")]
    [InlineData(true, VerificationState.None, "NotVerified")]
    public void A_purchase_is_tracked_as_the_event_of_its_verdict_with_revenue_only_when_it_passed(bool withToken, VerificationState? verdict, string tokenOf)
    {
        AttributionSdk.verdict = verdict;
        AttributionSdk.InitPurchaseVerification("q7m2x9c4v1bz", "production", "info");
        var product = new StoreProduct(new CatalogProduct { id = "noads", type = ProductType.nonConsumable, title = "No Ads", price = 2.99m, currency = "EUR" })
        {
            // The token sits three levels deep: Payload is a string of JSON, whose json field is
            // again a string of JSON. The other receipt has no Payload at all.
            transactionId = "T-1",
            receipt = withToken
                ? JsonSerializer.Serialize(new Dictionary<string, string> { ["Payload"] = JsonSerializer.Serialize(new Dictionary<string, string> { ["json"] = "{\"purchaseToken\":\"tok\"}" }) })
                : "{\"Store\":\"local\"}",
        };
        VerificationState? told = null;
        AttributionSdkManager.ValidateAndTrackPurchase(product, s => told = s);

        var ids = AnalyticsIdentifiers.Instance;
        var expectedToken = tokenOf switch
        {
            "Passed" => ids.attributionPassedToken,
            "Failed" => ids.attributionFailedToken,
            "Unknown" => ids.attributionUnknownToken,
            _ => ids.attributionNotVerifiedToken,
        };
        var verify = Assert.Single(Events(AttributionSdk.file, "VerifyAndroidPurchase")).values;
        // A verification line is written even without a token, with an empty string in its place.
        Assert.Equal((withToken ? "tok" : "", ""), (Text(verify, "purchaseToken"), Text(verify, "developerPayload")));
        var e = Assert.Single(Events(AttributionSdk.file, "Event")).values;
        Assert.Equal(expectedToken, Text(e, "eventToken"));
        // The revenue field must be absent, not zero, for the other verdicts.
        Assert.Equal(tokenOf == "Passed", e.TryGetProperty("revenue", out _));
        if (tokenOf == "Passed") Assert.Equal((2.99, "EUR", "T-1"), (e.GetProperty("revenue").GetDouble(), Text(e, "currency"), Text(e, "transactionId")));
        Assert.Equal(("noads", "T-1"), (Text(e.GetProperty("callbackParameters"), "productID"), Text(e.GetProperty("callbackParameters"), "transactionID")));
        // The callback has to run before ValidateAndTrackPurchase returns, since no frame passes
        // in between.
        Assert.NotNull(told);
    }

    [Fact]
    public void The_purchase_token_is_read_through_the_payload_and_its_json_or_is_empty()
    {
        // Wraps the inner text in the same two layers as a store receipt, so that only the
        // innermost part differs between the first three cases.
        string Nest(string inner) => JsonSerializer.Serialize(new Dictionary<string, string> { ["Payload"] = JsonSerializer.Serialize(new Dictionary<string, string> { ["json"] = inner }) });
        Assert.Equal("abc", AttributionSdkManager.PurchaseToken(Nest("{\"purchaseToken\":\"abc\"}")));
        Assert.Equal("", AttributionSdkManager.PurchaseToken(Nest("{\"orderId\":\"1\"}")));
        Assert.Equal("", AttributionSdkManager.PurchaseToken(Nest("not json")));
        // Here Payload is a number where a string is expected, and the result is still an empty
        // token and not an exception.
        Assert.Equal("", AttributionSdkManager.PurchaseToken("{\"Payload\":3}"));
        Assert.Equal("", AttributionSdkManager.PurchaseToken(null));
    }
}
