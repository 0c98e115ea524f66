/*
 * Takes the level-completed screen from the finale's events to the reload of the next level.
 * Complete sets the level index and the gem figures and raises the two events in the finale's
 * order; the tests then run frames past the opening pause and check what shows and what has been
 * paid. No gems minigame is built here, so the payout goes straight to the player's money. Reloads
 * are counted, not inferred from the scene.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class LevelCompletedTests : ScreensTest
{
    private readonly PlayerData data;
    private readonly LevelCompleted screen;
    private readonly MoneyUI money;

    public LevelCompletedTests()
    {
        data = NewCore().playerData;
        CountReloads();
        new GameObject("ObjectPooler").AddComponent<ObjectPooler>(p => p.pools = [MoneyUIBuilder.GemPool()]);
        money = MoneyUIBuilder.Build();
        screen = LevelCompletedBuilder.Build();
    }

    /// <summary>The end of a level as the finale reports it, with the level at the given index just won.</summary>
    private void Complete(int levelIndex, int gems = 0, int payout = 0)
    {
        data.currentLevel = levelIndex;
        GameEvents.InvokeLevelCompletedEvent();
        // Both amounts are set before the event that lets the screen show, so it finds them ready.
        money.gemsEarned = gems; // as the finale's multipliers left them
        money.multipliedGemsEarned = payout;
        GameEvents.InvokeCanShowLevelCompletedUIEvent();
        Frames();
    }

    [Fact]
    public void A_chest_item_is_announced_given_and_worn_before_the_rest_of_the_screen()
    {
        // Taken from the shop's design data, so the test does not depend on a particular cap.
        var cap = GameDesign.Instance!.GetShopScriptableObject().rareCapsOrder[0];
        screen.chestGiftUnlocked = cap;
        // The announcement raises the canvas above this order and must put it back when it closes.
        int order = screen.canvas!.sortingOrder;
        Complete(2);
        Assert.False(screen.canvas.enabled); // a second's pause first
        Frames(60);
        Assert.True(screen.canvas.enabled);
        Assert.True(screen.unlockedObjectPanel!.activeSelf);
        Assert.True(screen.canvas.sortingOrder > order);
        Assert.Contains(cap, data.apparelsUnlocked!);
        Assert.Equal(cap, data.lastCapEquipped);
        Assert.False(screen.nextButton!.activeSelf);
        // 130 more frames, a little over two seconds, outlast the announcement.
        Frames(60 * 2 + 10);
        Assert.False(screen.unlockedObjectPanel.activeSelf);
        Assert.Equal(order, screen.canvas.sortingOrder);
        Assert.True(screen.levelCompletedParticle!.activeSelf);
        Assert.True(screen.nextButton.activeSelf); // no gems: NEXT at once
    }

    /// <summary>
    /// The index counts from 0, so 9 and 19 are the tenth and twentieth levels; 8 and 10 check the
    /// neighbours on either side.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(19, true)]
    [InlineData(8, false)]
    [InlineData(10, false)]
    public void Every_tenth_level_opens_the_environment_panel_before_the_payout(int levelIndex, bool panel)
    {
        Complete(levelIndex, gems: 5, payout: 15);
        // 70 frames clear the one-second pause before the screen appears.
        Frames(70);
        Assert.Equal(panel, screen.environmentUnlockedPanel!.activeSelf);
        Assert.Equal(!panel, screen.nextButton!.activeSelf);
        // The panel holds the payout back: money stays at 0 until it closes, then becomes 15, the
        // multiplied amount and not the 5 gems.
        Assert.Equal(panel ? 0 : 15, data.currentMoney);
        if (!panel) return;
        Assert.Single(data.environmentsUnlocked!);
        Tap("EnvironmentButton"); // no video: the panel closes
        Frames(10);
        Assert.False(screen.environmentUnlockedPanel.activeSelf);
        Assert.True(screen.nextButton.activeSelf);
        Assert.Equal(15, data.currentMoney);
    }

    /// <summary>
    /// Three cases in turn: the tap alone keeps the panel open while the video runs, a failure for
    /// another reward type changes nothing, and closing the video early shuts the panel.
    /// </summary>
    [Fact]
    public void The_environment_video_closes_the_panel_whatever_its_result_and_ignores_other_placements()
    {
        VideosReady();
        Complete(9);
        Frames(70);
        Tap("EnvironmentButton");
        Assert.True(screen.environmentUnlockedPanel!.activeSelf);
        RV_Manager.OnRewardedVideoFailed.Invoke(RewardType.revive);
        Assert.True(screen.environmentUnlockedPanel.activeSelf);
        CloseVideoEarly();
        Assert.False(screen.environmentUnlockedPanel.activeSelf);
        // The panel's handler must be removed once it closes, or a later video would still call
        // it.
        Assert.Equal(0, RV_Manager.OnRewardedVideoCompleted.Count);
    }

    [Fact]
    public void Next_reloads_the_game_scene_with_the_saved_level_advanced()
    {
        Complete(4, gems: 10, payout: 40);
        Frames(10);
        Assert.Equal(40, data.currentMoney); // paid straight while the minigame is not in the game
        Frames(60 * 4); // every gem has landed: the straight payout still waits for the tap
        Assert.Equal(0, reloads);
        Tap("NextButton");
        Assert.Equal(1, reloads);
        // Read back from disk, so it shows that the advance from index 4 to 5 was saved and not
        // merely held in memory.
        Assert.Equal(5, SaveFile.Read()!.currentLevel);
        // A handler left here would mean that the end of the gem animation could still act after
        // the tap.
        Assert.Equal(0, GameEvents.OnGemsCollectedAnimationCompleted.Count);
    }

    [Fact]
    public void A_payout_of_0_after_gems_were_picked_up_still_waits_for_next()
    {
        // Gems were earned but nothing is paid, so the screen must not take the zero payout as a
        // reason to move on by itself.
        Complete(4, gems: 6, payout: 0);
        Frames(60 * 4);
        Assert.Equal(0, reloads);
        Assert.True(screen.nextButton!.activeSelf);
        Tap("NextButton");
        Assert.Equal(1, reloads);
    }
}
