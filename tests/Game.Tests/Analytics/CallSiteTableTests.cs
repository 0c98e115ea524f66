/*
 * A bot plays four levels in the booted game, and the lines that three services wrote are compared
 * with lists built in the test. PlayUntil drives the bot frame by frame, and PlayToReload uses it
 * to run up to the next scene load. Along the way Observe notes the payouts shown on the
 * level-completed screen, and a handler notes the reason of each failure, because neither is known
 * beforehand. Both then go into the expected lines. Lines and Flat turn the logged JSON into the
 * same one-line text as the table.
 */
using System.Globalization;
using System.Text.Json;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>
/// The booted game played by the bot: the tutorial, a walls finale, a tap fight, then a level
/// lost on a blade and revived by a video. Every level call site's line, in all three services
/// that hear levels, is compared with the table of what each must send.
/// </summary>
public sealed class CallSiteTableTests : GameSceneTest
{
    /// <summary>
    /// Counts frames, 14,400 of them, for each call of PlayUntil and not for the whole test.
    /// </summary>
    private const int levelCap = 60 * 240;
    private readonly List<int> payouts = new();
    private readonly List<string> failReasons = new();
    /// <summary>
    /// Holds the amount while the completed screen is open. It is -1 while the screen is closed, as
    /// 0 is an amount that can be shown.
    /// </summary>
    private int lastPayout = -1;

    private void Observe()
    {
        var completed = LevelCompleted.instance;
        bool open = completed != null && completed.canvas!.enabled;
        // Takes the amount on the first frame the screen is seen open and keeps it, so later
        // changes of the value do not matter.
        if (open && lastPayout < 0) lastPayout = MoneyUI.instance!.multipliedGemsEarned;
        if (!open && lastPayout >= 0)
        {
            // An amount of 0 is left out, so the list holds only payouts for which an
            // ItemCollected line is expected.
            if (lastPayout > 0) payouts.Add(lastPayout);
            lastPayout = -1;
        }
    }

    private void PlayUntil(AutoplayBot bot, Func<bool> done, string what)
    {
        for (int frame = 0; frame < levelCap; frame++)
        {
            bot.Step();
            Frames();
            // Observes before asking whether the run is done, so a screen that closes on the last
            // frame still has its payout recorded.
            Observe();
            if (done()) return;
        }
        Assert.Fail($"{what} never came");
    }

    private void PlayToReload(AutoplayBot bot, string what)
    {
        // The count is taken before playing, and both instances must exist again, so the caller
        // goes on in a scene that is ready and not halfway through loading.
        int load = SceneManager.loadCount;
        PlayUntil(bot, () => SceneManager.loadCount != load && LevelSetup.instance != null && PlayerController.instance != null, what);
    }

    [Fact]
    public void Every_level_call_site_sends_exactly_its_values_to_each_service()
    {
        Boot(new PlayerData { currentLevel = 0 });
        GameEvents.OnLevelFailed.Add(this, (_, id, _, _) => failReasons.Add(id));
        using var bot = new AutoplayBot();
        bot.afterLevel.watchPercent = 0; // no video between the screens: only the revive's
        Frames(2);
        // Levels 0, 1 and 2 are played to their end here. Level 3 follows below with its own
        // steering.
        for (int level = 0; level < 3; level++)
        {
            bot.NewLevel();
            PlayToReload(bot, $"the end of level {level}");
        }
        bot.NewLevel();
        // Into the first blade past the checkpoint, where a revive is offered.
        var template = LevelTemplateLoader.Load(LevelSetup.instance!.gameObject.name);
        // Takes the first match in the template's own order. The test needs a level with a
        // checkpoint and a blade after it, and throws if there is none.
        var blade = template.placements.First(p => p.kind == "blade" && p.at > template.checkpoint!.at);
        PlayUntil(bot, () =>
        {
            // The bot steers freely until it is 0.01 past the checkpoint, then is held in the
            // blade's lane. This runs after each frame, so the lane takes effect on the bot's next
            // step.
            bot.forcedLane = PlayerController.instance!.playerMovement.splineFollower.percent > template.checkpoint!.at + 0.01 ? blade.x : null;
            return failReasons.Count > 0;
        }, "the run into the blade");
        // Left in place, the lane would lead the revived run into the same blade again.
        bot.forcedLane = null;
        PlayToReload(bot, "the revive");
        Assert.True(SaveLoadManager.isRevive);
        // The first reload brought the revive and this one ends the level, so level 3 is started
        // twice and completed once.
        PlayToReload(bot, "the end of the revived level");
        // Exactly one failure is allowed in the whole run, and its reason fills the expected lines
        // below.
        string dead = Assert.Single(failReasons);

        var expectedPublisher = new List<string>();
        var expectedProgress = new List<string>();
        var expectedSocial = new List<string>();
        for (int level = 0; level < 4; level++)
        {
            // The index counts from 0 and the id from 1, so level 3 becomes 004.
            string id = (level + 1).ToString("000", CultureInfo.InvariantCulture);
            expectedPublisher.Add($"LevelStart level={level} missionType=Level missionName=Level");
            expectedProgress.Add($"Progression status=Start progression01={id}");
            expectedSocial.Add($"LevelStarted LevelNumber={level}");
            // The failed attempt adds its lines between level 3's first start and its completion:
            // the fail, the two ad lines of the revive video, and the second start.
            if (level == 3)
            {
                expectedPublisher.Add($"LevelFail level=3 missionType=Level missionName=Level additionalData={{FailReason={dead}}}");
                expectedProgress.Add($"Progression status=Fail progression01=004 progression02={dead}");
                expectedProgress.Add($"Design eventName=Level_Fail_004 customFields={{Fail_Reason={dead}}}");
                expectedSocial.Add($"LevelFailed LevelNumber=3 Score={dead}");
                expectedProgress.Add("Ad action=Clicked adType=RewardedVideo sdkName=localmediation placement=revive");
                expectedProgress.Add("Ad action=RewardReceived adType=RewardedVideo sdkName=localmediation placement=revive");
                expectedPublisher.Add("LevelStart level=3 missionType=Level missionName=Level");
                expectedProgress.Add("Progression status=Start progression01=004");
                expectedSocial.Add("LevelStarted LevelNumber=3");
            }
            // The attempt number is 1 for level 3 as well, although it was failed and revived
            // before it was completed.
            expectedPublisher.Add($"LevelComplete level={level} missionType=Level missionName=Level attemptNumber=1 additionalData={{IsVIP=False VIPLevelNum=0 LevelsPassedVIP={level}}}");
            expectedProgress.Add($"Progression status=Complete progression01={id}");
            expectedSocial.Add($"LevelComplete LevelNumber={level} Score=0");
        }
        // The level-completed screen's payouts, in order, between each completion and the next start.
        var publisher = Lines(VumoAnalytics.file, e => e is "LevelStart" or "LevelComplete" or "LevelFail");
        // The lists are compared whole and in order. For this service that is five starts, one
        // fail and four completions.
        Assert.Equal(expectedPublisher, publisher);
        Assert.Equal(expectedProgress, Lines(ProgressSdk.file, e => e is "Progression" or "Design" or "Ad"));
        Assert.Equal(expectedSocial, Lines(SocialSdk.file, e => e.StartsWith("Level", StringComparison.Ordinal)));
        // Without this, the comparison below would also pass if no payout had been seen and no
        // line written.
        Assert.NotEmpty(payouts);
        // The space after LevelCompleted in the filter ends the value, so a reward whose name
        // merely begins that way is not counted.
        Assert.Equal(payouts.Select(p => $"ItemCollected rewardName=LevelCompleted product={{name=Gems amount={p}}}"),
            Lines(VumoAnalytics.file, e => e == "ItemCollected").Where(l => l.Contains("rewardName=LevelCompleted ", StringComparison.Ordinal)));
        Assert.Contains("RewardVideoCollect placement= rewardName=reward", Lines(VumoAnalytics.file, e => e == "RewardVideoCollect"));
    }

    /// <summary>Each line of the events chosen as "event field=value ...", objects in braces.</summary>
    private static List<string> Lines(AnalyticsFile file, Func<string, bool> chosen)
    {
        var list = new List<string>();
        foreach (var (name, values) in AnalyticsLines.Events(file))
            if (chosen(name)) list.Add(name + " " + Flat(values));
        return list;
    }

    /// <summary>
    /// Calls itself for nested objects, so {"level":3,"additionalData":{"FailReason":"x"}} becomes
    /// level=3 additionalData={FailReason=x}. The switch binds tighter than the plus signs and
    /// chooses only the text after the equals sign.
    /// </summary>
    private static string Flat(JsonElement values) => string.Join(" ", values.EnumerateObject().Select(p =>
        p.Name + "=" + p.Value.ValueKind switch
        {
            JsonValueKind.Object => "{" + Flat(p.Value) + "}",
            JsonValueKind.True => "True",
            JsonValueKind.False => "False",
            _ => p.Value.ToString(),
        }));
}
