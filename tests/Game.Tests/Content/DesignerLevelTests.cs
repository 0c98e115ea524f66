using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Design;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>The designer's loop: one named level in every scene, reloaded from its file; a bad save keeps the last good level.</summary>
public sealed class DesignerLevelTests : GameSceneTest
{
    [Fact]
    public void A_named_level_is_played_in_place_of_the_list_and_a_bad_save_keeps_the_last_good_one_with_its_fault()
    {
        GameApp.Boot(new GameOptions { dataDir = dataDir, headless = true, adFill = AdFill.ready, level = "vip_01" });
        Frames(2);
        using var content = new ContentCopy(); // the level files the designer saves from here on
        Assert.Equal("vip_01", LevelSetup.instance!.gameObject.name);
        Assert.True(SaveLoadManager.isVipLevel);
        int boss = LevelTemplateLoader.Load("vip_01").arena.bossLevel;

        content.SetLevel("vip_01", "arena.bossLevel", "0");
        Assert.False(DesignerLevel.Reload());
        Assert.Equal("content/levels/vip_01.json: arena.bossLevel: 0 must be from 1 to 100000", DesignerLevel.fault);
        Assert.Equal(boss, LevelTemplateLoader.Load("vip_01").arena.bossLevel);

        content.SetLevel("vip_01", "arena.bossLevel", "123");
        int load = SceneManager.loadCount;
        Assert.True(DesignerLevel.Reload());
        Frames(2);
        Assert.Null(DesignerLevel.fault);
        Assert.True(SceneManager.loadCount > load);
        Assert.Equal("vip_01", LevelSetup.instance!.gameObject.name);
        Assert.Equal(123, TargetBossManager.instance!.bossLevel);
        GameApp.Shutdown();
    }
}
