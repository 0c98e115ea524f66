using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Missions;

/// <summary>
/// Days of play in the booted game, driven by the bot through the pointer: a level a day on a
/// two-letter word with a letter every level, the calendar stepped a day between levels, and the
/// save read back from disk after each day.
/// </summary>
public sealed class MissionDaysTests : GameSceneTest
{
    private const int levelCap = 60 * 240;

    private static PlayerData Saved() => SaveFile.Read()!;

    /// <summary>Plays until the next level is up, steering onto the letter when it lies ahead.</summary>
    private void PlayADay(AutoplayBot bot)
    {
        int load = SceneManager.loadCount;
        for (int frame = 0; frame < levelCap; frame++)
        {
            var spawner = EngineObject.FindObjectOfType<SpecialCollectablesSpawner>();
            var player = PlayerController.instance;
            bool letterAhead = spawner?.spawned is { activeSelf: true } && player != null
                && spawner.spawnedPercent - player.playerMovement.splineFollower.percent is > 0 and < 0.08;
            bot.forcedLane = letterAhead ? spawner!.spawned!.GetComponent<SplinePositioner>()!.offset.X : null;
            bot.Step();
            Frames();
            if (SceneManager.loadCount != load && LevelSetup.instance != null && PlayerController.instance != null) return;
        }
        Assert.Fail("the day's level never ended");
    }

    [Fact]
    public void Letters_spell_the_word_its_reward_and_the_missions_are_claimed_and_a_new_day_brings_the_next_word()
    {
        CalendarClock.UseZone(TimeZoneInfo.Utc);
        CalendarClock.Set(new DateTime(2026, 12, 30, 9, 0, 0));
        Boot(PastOnboarding(new PlayerData { currentLevel = 6 })); // two plain levels, then a boss-fight one
        var missions = GameDesign.Instance!.GetMissionsScriptable();
        missions.dailyMissionsWords = ["GO", "UP"];
        missions.letterSpawnInterval = 1;
        // Days two and three play levels whose letter lies on the open road, away from a side path
        // the bot may take, and that a player without upgrades wins.
        // A copy, put back at the end: the loaded design is shared with the tests that follow.
        var design = GameDesign.Instance!.gameDesignScriptableObject;
        var original = design.levelsProgressionMonkeyBar;
        var list = (string[])original.Clone();
        list[7] = "level_06";
        list[8] = "level_05";
        design.levelsProgressionMonkeyBar = list;
        try
        {
            PlayThreeDays();
        }
        finally { design.levelsProgressionMonkeyBar = original; }
    }

    private void PlayThreeDays()
    {
        using var bot = new AutoplayBot();
        bot.shop.enabled = false;
        Frames(2);

        // Day one: the slots are filled, the deadline is tonight, the first letter is found.
        PlayADay(bot);
        var day = Saved();
        Assert.Equal(7, day.currentLevel);
        Assert.Equal(new DateTime(2026, 12, 31), day.dailyMissionExpirationTime);
        Assert.Equal(3, day.currentMissions!.Count(m => m != MissionId.none));
        Assert.Equal(1, day.missionsAmount![MissionId.completeLevel]);
        Assert.Equal(1, day.dailyMissionLetterCounter);

        // Day two: the first word keeps its letter; the second spells it, and the word's reward
        // is claimed in its popup right after the level; the completed mission on the next start screen.
        CalendarClock.Advance(TimeSpan.FromDays(1));
        int owned = Saved().apparelsUnlocked!.Count;
        PlayADay(bot);
        day = Saved();
        Assert.Equal(new DateTime(2027, 1, 1), day.dailyMissionExpirationTime);
        Assert.Equal((0, 2, false), (day.dailyMissionWordCounter, day.dailyMissionLetterCounter, day.dailyMissionRewardReady));
        Assert.True(day.apparelsUnlocked!.Count > owned, "the word's reward gave no item");
        int money = day.currentMoney;
        FramesUntil(() => !Saved().currentMissions!.Contains(MissionId.completeLevel), 60 * 10, "the bot never claimed on the start screen"
            + (bot.missions.holdsRun ? "" : " (no visit)"), bot);
        day = Saved();
        Assert.True(day.currentMoney > money, "the claimed mission paid nothing");

        // Day three: the spelled word gives way to the next one, with no letters yet.
        CalendarClock.Advance(TimeSpan.FromDays(1));
        PlayADay(bot);
        day = Saved();
        Assert.Equal(new DateTime(2027, 1, 2), day.dailyMissionExpirationTime);
        Assert.Equal(1, day.dailyMissionWordCounter);
        Assert.Equal(1, day.dailyMissionLetterCounter);
        Assert.Equal(0, GameLoop.exceptionCount);
    }

    private void FramesUntil(Func<bool> condition, int maxFrames, string because, AutoplayBot bot) =>
        FramesUntil(() => { bot.Step(); return condition(); }, maxFrames, because);
}
