/*
 * Exercises SaveLoadManager through its life and through the player operations it offers.
 * StartManager applies a test's settings before the load, and with no file on disk that configured
 * record becomes the save. The first tests cover the single instance across scene loads and the
 * moments that write the file: pause and shutdown. The rest cover money, gifts, daily letters and
 * mission counters, read back from memory, the file or the analytics lines.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public class SaveLoadManagerTests : SaveTestBase
{
    [Fact]
    public void Without_a_file_the_configured_record_is_written()
    {
        var manager = StartManager(m => m.playerData.currentLevel = 4);

        Assert.Same(manager, SaveLoadManager.Instance);
        Assert.Equal(4, ReadSaveFile().currentLevel);
        Assert.Empty(warnings);
    }

    [Fact]
    public void Reloaded_scenes_keep_the_first_instance_and_its_record_and_their_copies_go()
    {
        File.WriteAllBytes(SavePath, Encode(new PlayerData { currentLevel = 2 }));
        // The factory builds a new manager on each load, so every later load brings a second copy
        // that has to give way to the first.
        SceneManager.Register(GameApp.gameSceneIndex, "Game", () => new GameObject("SaveLoadManager").AddComponent<SaveLoadManager>());
        SceneManager.LoadSceneNow(GameApp.gameSceneIndex);
        var first = SaveLoadManager.Instance!;
        first.playerData.currentLevel = 3; // in memory only

        SceneManager.LoadSceneNow(GameApp.gameSceneIndex);
        GameLoop.RunFrame(1f / 60f);
        // Called on the survivor, so the reload path is tested as well as the direct load above.
        // It takes effect only as frames run, hence the two that follow.
        first.ReloadScene();
        GameLoop.RunFrame(1f / 60f); // loads at the end of the frame
        GameLoop.RunFrame(1f / 60f); // the new copy's destroy lands

        Assert.Same(first, SaveLoadManager.Instance);
        Assert.Equal(3, first.playerData.currentLevel);
        Assert.Single(GameLoop.Roots, r => r.GetComponent<SaveLoadManager>() != null);
        // Memory holds 3 and the file 2, so a save of the surviving record along the way would
        // show up as 3.
        Assert.Equal(2, ReadSaveFile().currentLevel); // neither the copies nor their end saved
    }

    [Fact]
    public void Pause_writes_the_file_resume_does_not_and_program_exit_writes_it()
    {
        var manager = StartManager();
        // Starting without a file has already written one. Removing it lets the file's mere
        // existence show whether the resume call saved.
        File.Delete(SavePath);
        manager.playerData.currentKeys = 2;

        GameLoop.SendApplicationPause(false);
        Assert.False(File.Exists(SavePath));

        GameLoop.SendApplicationPause(true);
        Assert.Equal(2, ReadSaveFile().currentKeys);

        manager.playerData.currentKeys = 3;
        GameLoop.Shutdown();
        Assert.Equal(3, ReadSaveFile().currentKeys);
        Assert.Null(SaveLoadManager.Instance);
    }

    /// <summary>
    /// The sum is held to the range from 0 to int.MaxValue: 30 - 50 gives 0, not -20, and
    /// int.MaxValue - 10 + 84 stops at the ceiling where plain int arithmetic would wrap to a
    /// negative number. Spending is free only with both flags set, so 100 - 30 stays 100 there and
    /// becomes 70 with either one alone.
    /// </summary>
    [Theory]
    [InlineData(30, -50, false, false, 0)]
    [InlineData(100, -30, true, true, 100)]  // developer mode with infinite gems: spending is free
    [InlineData(100, 20, true, true, 120)]   // ... earning still adds
    [InlineData(100, -30, false, true, 70)]  // the toggle alone does nothing
    [InlineData(100, -30, true, false, 70)]
    [InlineData(int.MaxValue, 84, false, false, int.MaxValue)]      // the ceiling holds, no wrap to 0
    [InlineData(int.MaxValue - 10, 84, false, false, int.MaxValue)]
    [InlineData(int.MaxValue, -84, false, false, int.MaxValue - 84)]
    public void UpdateCurrentMoney_holds_between_zero_and_the_ceiling_honours_infinite_gems_raises_and_saves(int start, int add, bool godMode, bool infiniteGems, int expected)
    {
        var manager = StartManager(m => { m.playerData.currentMoney = start; m.playerData.infiniteGems = infiniteGems; });
        SaveLoadManager.isGodMode = godMode;
        int raised = 0;
        GameEvents.OnGemsCounterUpdated.Add(this, () => raised++);

        manager.playerData.UpdateCurrentMoney(add);

        Assert.Equal(expected, manager.playerData.currentMoney);
        // Raised once in every case, even when the amount ends where it began, as with free
        // spending or money already at the ceiling.
        Assert.Equal(1, raised);
        Assert.Equal(expected, ReadSaveFile().currentMoney);
    }

    [Fact]
    public void Gifts_skip_owned_waiting_and_filling_items_and_none_left_means_default_gloves()
    {
        StartDesign(d =>
        {
            d.Use(GameApp.LoadDesign());
            d.shopScriptableObject = new ShopScriptableObject
            {
                rareGlovesOrder = [Apparel.powerGloves, Apparel.punkGloves, Apparel.hookGloves],
                rareCapsOrder = [Apparel.mechCap, Apparel.haloCap, Apparel.rufyCap],
            };
        });
        // Of the six items on offer, powerGloves and rufyCap are owned, mechCap waits to be
        // claimed and punkGloves is the gift being filled. That leaves hookGloves and haloCap.
        var manager = StartManager(m =>
        {
            m.playerData.apparelsUnlocked = [Apparel.powerGloves, Apparel.rufyCap];
            m.playerData.apparelsToClaim = [Apparel.mechCap];
            m.playerData.currentUnlockingGift = Apparel.punkGloves;
        });

        // The item already in the list shows that the method appends to the caller's list and does
        // not clear it.
        var gifts = new List<Apparel> { Apparel.anguria };
        manager.AddGiftsToUnlockableList(ApparelType.caps, gifts);
        manager.AddGiftsToUnlockableList(ApparelType.gloves, gifts);
        Assert.Equal([Apparel.anguria, Apparel.haloCap, Apparel.hookGloves], gifts);
        // The pick is random, so either remaining item is accepted.
        Assert.Contains(manager.GetRandomAvaliableGift(), new[] { Apparel.haloCap, Apparel.hookGloves });

        // Uses up the last two candidates by different routes, one owned and one waiting, so the
        // pool is empty for the final call.
        manager.playerData.apparelsUnlocked!.Add(Apparel.hookGloves);
        manager.playerData.apparelsToClaim!.Add(Apparel.haloCap);
        Assert.Equal(Apparel.defaultGloves, manager.GetRandomAvaliableGift());
    }

    [Fact]
    public void Letters_report_start_then_steps_and_the_full_word_makes_the_reward_ready()
    {
        var design = StartDesign();
        var manager = StartManager(m => m.playerData.mustSpawnLetter = true);
        // Taken from the design, so the test holds for a word of another length.
        int wordLength = design.GetDailyMissionWord().Length;

        manager.IncreaseDailyMissionLetterCounter();
        Assert.False(manager.playerData.mustSpawnLetter);
        var lines = AnalyticsLines.Publisher();
        Assert.Contains("\"event\":\"MissionStarted\"", Assert.Single(lines));
        Assert.Contains("\"missionName\":\"pickupLetters\"", lines[0]);

        // Starts at 2 because one letter is already counted, and stops one short of the word. With
        // five letters it runs for 2, 3 and 4, leaving four counted and the reward not ready until
        // the next call.
        for (int i = 2; i < wordLength; i++) manager.IncreaseDailyMissionLetterCounter();
        Assert.False(manager.playerData.dailyMissionRewardReady);
        manager.IncreaseDailyMissionLetterCounter();
        Assert.True(manager.playerData.dailyMissionRewardReady);
        Assert.Contains($"\"userScore\":{wordLength}", AnalyticsLines.Publisher()[^1]);
        Assert.Contains("\"event\":\"MissionStep\"", AnalyticsLines.Publisher()[^1]);
    }

    [Fact]
    public void A_mission_that_is_not_running_is_not_counted_or_reported()
    {
        StartDesign();
        var manager = StartManager(m => m.playerData.missionsAmount = new() { [MissionId.beatEnemy] = 2 });

        manager.IncreaseMissionCounterByType(MissionId.breakWall);
        // The whole map is compared, so a breakWall entry added with any count would fail as well
        // as a changed beatEnemy.
        Assert.Equal(new Dictionary<MissionId, int> { [MissionId.beatEnemy] = 2 }, manager.playerData.missionsAmount);

        // With no map at all the call must neither throw nor create one.
        manager.playerData.missionsAmount = null;
        manager.IncreaseMissionCounterByType(MissionId.beatEnemy);
        Assert.Null(manager.playerData.missionsAmount);
        Assert.Empty(AnalyticsLines.Publisher());
    }
}
