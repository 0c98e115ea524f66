/*
 * Checks what LevelSetup does to a level: it numbers the obstacles, scales the stage maximum by
 * the starting level upgrade and keeps a single live instance. Numbering is called directly, while
 * the other two effects are read after a frame has run.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class LevelSetupTests : GameTest
{
    [Fact]
    public void Obstacles_are_numbered_per_type_in_hierarchy_order()
    {
        var root = new GameObject("level");
        var ids = new List<MechanicIdentifier>();
        foreach (var type in new[] { MechanicType.enemy, MechanicType.spike, MechanicType.enemy, MechanicType.enemy, MechanicType.spike })
        {
            var go = new GameObject(type.ToString());
            go.transform.SetParent(root.transform);
            ids.Add(go.AddComponent<MechanicIdentifier>(m => m.mechanicType = type));
        }
        root.AddComponent<LevelSetup>().SetMechanicsId();
        // Each type counts from zero on its own, so the fourth child becomes "enemy2" because two
        // enemies precede it.
        Assert.Equal(["enemy0", "spike0", "enemy1", "enemy2", "spike1"], ids.Select(i => i.mechanicId));
    }

    [Theory]
    [InlineData(false, 3, 0, 280)] // bonus 2 x 3 = 6: 40 x 7
    [InlineData(true, 3, 1, 120)]  // built with the tier before the upgrade: 1 x 2 = 2: 40 x 3
    public void The_stage_maximum_is_scaled_by_the_starting_level_upgrade(bool upgradedOnStartScreen, int tier, int lastTier, int expected)
    {
        var save = NewCore();
        GameDesign.Instance!.gameDesignScriptableObject.playerLevelUpgrade = 2;
        save.playerData.playerStartLevelTier = tier;
        // This flag decides which tier counts: when set, lastPlayerStartLevelTier is used and the
        // current tier of 3 is left out.
        SaveLoadManager.hasPlayerUpgradedLevel = upgradedOnStartScreen;
        SaveLoadManager.lastPlayerStartLevelTier = lastTier;
        var setup = new GameObject("level").AddComponent<LevelSetup>(s => s.playerLevelMax = 40);
        Frames();
        // The scaled value replaces the 40 in the same field, so the unscaled maximum can't be
        // read from it afterwards.
        Assert.Equal(expected, setup.playerLevelMax);
    }

    [Fact]
    public void A_second_live_level_setup_removes_itself()
    {
        var first = new GameObject("a").AddComponent<LevelSetup>();
        var second = new GameObject("b").AddComponent<LevelSetup>();
        Frames();
        Assert.Same(first, LevelSetup.instance);
        Assert.True(second.gameObject.isDestroyed);
    }
}
