/*
 * Tests two progress bars: one over five levels and one over the ten levels of an environment.
 * Each helper stores the current level first and then builds the bar, since a bar draws its
 * starting state from the save. AnimateProgressionBar then plays the completion of that level, and
 * the tests step frames to watch the marks light up. The environment bar also returns whether a
 * new environment was unlocked and records it in the player data.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Ui;

public sealed class ProgressionBarTests : GameTest
{
    private readonly SaveLoadManager save;
    private readonly Canvas screen;

    public ProgressionBarTests()
    {
        save = NewCore();
        screen = UiFactory.Canvas("Screen", 20);
    }

    private LevelProgressionBar LevelBar(int level)
    {
        save.playerData.currentLevel = level;
        return ProgressionBarsBuilder.BuildLevelBar(screen, new System.Numerics.Vector2(0.5f, 0.5f), default);
    }

    /// <summary>
    /// The label is created here and handed to the builder, and the caller gets it back to read the
    /// name that an unlock writes into it.
    /// </summary>
    private EnvironmentProgressionBar EnvironmentBar(int level, out Text label)
    {
        save.playerData.currentLevel = level;
        label = UiFactory.Label(screen, "Unlocked", "", default, default, default, 30f, Color.white);
        return ProgressionBarsBuilder.BuildEnvironmentBar(screen, new System.Numerics.Vector2(0.5f, 0.5f), default, null, label);
    }

    private static List<bool> Marks(List<GameObject> marks) => marks.ConvertAll(m => m.activeSelf);

    /// <summary>
    /// Level 7 counts from zero and lies in the block 5 to 9, shown as 6 to 10. With 7 % 5 = 2
    /// levels done, two marks are lit and the fill is 2 / 4; finishing the level makes it 3 / 4.
    /// The third mark lights between frames 10 and 14 of the animation.
    /// </summary>
    [Fact]
    public void The_level_bar_reads_its_five_levels_and_fills_on_to_the_one_just_completed()
    {
        var bar = LevelBar(7);
        Assert.Equal(["6", "7", "8", "9", "10"], bar.levelsText.ConvertAll(t => t.text));
        Assert.Equal([true, true, false, false, false], Marks(bar.levelsFill));
        Assert.Equal(0.5f, bar.progressionBarFill.fillAmount);

        bar.AnimateProgressionBar(7);
        Frames(10);
        Assert.False(bar.levelsFill[2].activeSelf);
        Frames(4);
        Assert.True(bar.levelsFill[2].activeSelf);
        Frames(60);
        Assert.Equal(0.75f, bar.progressionBarFill.fillAmount, 4);
    }

    /// <summary>
    /// For the last of the five, 4 / 4 is already full, so another step would pass 1; the fill has
    /// to stay there while the fifth mark still lights.
    /// </summary>
    [Fact]
    public void The_fifth_level_starts_full_and_stays_full()
    {
        var bar = LevelBar(4);
        Assert.Equal(1f, bar.progressionBarFill.fillAmount);
        bar.AnimateProgressionBar(4);
        Frames(60);
        Assert.Equal(1f, bar.progressionBarFill.fillAmount);
        Assert.True(bar.levelsFill[4].activeSelf);
    }

    [Fact]
    public void The_environment_bar_marks_its_levels_and_trades_passed_bonuses_for_checkmarks()
    {
        // 15 % 10 = 5 levels of this environment are done, so five marks are lit and the first
        // bonus is passed, while the second is still to come.
        var bar = EnvironmentBar(15, out _);
        Assert.Equal([true, true, true, true, true, false, false, false, false, false], Marks(bar.levelsFilledImage));
        Assert.False(bar.bonusGemsImages[0].activeSelf);
        Assert.True(bar.bonusCheckmarkImages[0].activeSelf);
        Assert.True(bar.bonusGemsImages[1].activeSelf);
        Assert.Equal(2, bar.newUnlockedEnviromentIndex);
    }

    /// <summary>
    /// Unlocking happens when the finished level ends in 9, the tenth of its block counted from
    /// zero. Levels 18 and 20, on either side of such a level, unlock nothing.
    /// </summary>
    [Theory]
    [InlineData(9, true, EnvironmentProgressionBar.Environment.desertOfPower)]
    [InlineData(19, true, EnvironmentProgressionBar.Environment.forsetOfMight)]
    [InlineData(29, true, EnvironmentProgressionBar.Environment.punchIslands)]
    [InlineData(18, false, null)]
    [InlineData(20, false, null)]
    public void Every_tenth_level_unlocks_the_next_environment_once(int level, bool unlocks, EnvironmentProgressionBar.Environment? next)
    {
        var bar = EnvironmentBar(level, out var label);
        Assert.Equal(unlocks, bar.AnimateProgressionBar(level));
        var unlocked = save.playerData.environmentsUnlocked!;
        if (unlocks)
        {
            Assert.Equal([next!.Value], unlocked);
            Assert.Equal(bar.envLabels[(int)next.Value], label.text);
            // The same level is played a second time: it returns false and the list keeps its
            // single entry, so a repeat cannot announce or store the environment again.
            Assert.False(bar.AnimateProgressionBar(level));
            Assert.Single(unlocked);
        }
        else Assert.Empty(unlocked);
        Frames(14);
        // The mark of the finished level lights whether or not something was unlocked; the second
        // bonus turns into a checkmark only on the tenth level.
        Assert.True(bar.levelsFilledImage[level % 10].activeSelf);
        if (level % 10 == 9) Assert.True(bar.bonusCheckmarkImages[1].activeSelf);
    }

    [Fact]
    public void A_vip_level_shows_neither_bar_and_unlocks_nothing()
    {
        SaveLoadManager.isVipLevel = true;
        var level = LevelBar(9);
        var environment = EnvironmentBar(9, out _);
        Assert.False(level.gameObject.activeSelf);
        Assert.False(environment.gameObject.activeSelf);
        level.AnimateProgressionBar(9);
        // Level 9 would unlock an environment in a normal run, so the false result comes from the
        // VIP flag. The list is not even created, hence null rather than empty.
        Assert.False(environment.AnimateProgressionBar(9));
        Assert.Null(save.playerData.environmentsUnlocked);
    }
}
