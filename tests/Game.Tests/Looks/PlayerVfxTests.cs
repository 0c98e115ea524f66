/*
 * Drives a player through fights, pickups, boosters, fever and revival, and checks the particles,
 * floating texts, faces and time scale that answer. LookingPlayer supplies the player, ShownTexts
 * reads the texts taken from a pool, and stepped frames stand in for real time. Won fights and
 * revivals show their effects after levelUpDelay, gates and pickups at once. Several tests change
 * the global time scale, so they also check that it comes back to 1.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;
using PoolType = BrawlerRun.Game.ObjectPooler.PoolType;

namespace BrawlerRun.Game.Tests.Looks;

public sealed class PlayerVfxTests : LooksTest
{
    [Fact]
    public void A_won_fight_bursts_floats_the_gain_and_slows_time_once_the_punch_lands()
    {
        var player = LookingPlayer();
        var vfx = Get<PlayerVfx>(player);
        // Fixes the delay at 18 frames, so the checks after 17 and 18 frames sit on either side of
        // it.
        vfx.levelUpDelay = 0.3f;
        player.characterLevel = 5;

        // A fever fist beats the stronger enemy.
        player.HandleAttack(7, true, "enemy0");
        // The level itself rises at once, 5 + 7 = 12; the burst, text and slow motion wait for the
        // delay.
        Assert.Equal(12, player.characterLevel);
        Frames(17);
        Assert.False(vfx.levelUpParticle!.isPlaying);
        Assert.Empty(ShownTexts(PoolType.increasedLevelText));
        Assert.Equal(1f, Time.timeScale);

        Frames(1);
        Assert.True(vfx.levelUpParticle.isPlaying);
        Assert.Equal(["+7"], ShownTexts(PoolType.increasedLevelText));
        Assert.Equal(0.2f, Time.timeScale);

        // 0.1 seconds of real time is six frames, however slowly the game runs meanwhile.
        Frames(5);
        Assert.Equal(0.2f, Time.timeScale);
        Frames(1);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// A loss floats its text without a burst, a gain has both, and a change of zero has neither.
    /// </summary>
    [Theory]
    [InlineData(-3, "-3", PoolType.decreasedLevelText, false)]
    [InlineData(5, "+5", PoolType.increasedLevelText, true)]
    [InlineData(0, null, PoolType.increasedLevelText, false)]
    public void A_gate_or_pickup_shows_its_change_at_once_without_slow_motion(int value, string? text, PoolType pool, bool burst)
    {
        var player = LookingPlayer();
        var vfx = Get<PlayerVfx>(player);
        player.characterLevel = 10;

        player.HandlePickup(value, "gate");
        Assert.Equal(text == null ? [] : [text], ShownTexts(pool));
        Assert.Equal(burst, vfx.levelUpParticle!.isPlaying);
        Seconds(0.5f);
        Assert.Equal(1f, Time.timeScale);
        // Texts stay up for a second, so after half a second one taken from the wrong pool would
        // still be found here.
        Assert.Empty(ShownTexts(pool == PoolType.increasedLevelText ? PoolType.decreasedLevelText : PoolType.increasedLevelText));
    }

    [Fact]
    public void A_floating_text_rises_from_the_head_point_under_the_label_and_goes_back_to_its_pool_after_a_second()
    {
        var player = LookingPlayer();
        var frame = Get<PlayerVfx>(player).textLevelController!;
        player.HandlePickup(3, "gloves");
        // Single also proves that one pickup puts up exactly one text.
        var text = ObjectPooler.Instance!.pools.Single(p => p.poolType == PoolType.increasedLevelText).poolList.Single(go => go.activeSelf);
        // While it floats, the text hangs under the label, so its local position below measures
        // the rise against the label, wherever the player is.
        Assert.Same(frame.transform, text.transform.parent);
        Assert.Equal(frame.GetTopPlaceholderPosition(true), text.transform.position);

        Frames(2);
        Assert.Equal("Pulse", frame.animator!.GetCurrentAnimatorStateInfo(0).name);
        Seconds(0.5f);
        Assert.True(text.transform.localPosition.Y > 0.3f);

        Seconds(0.5f);
        Assert.False(text.activeSelf);
        // Going back under the pool's parent matters as much as being hidden: left under the
        // label, the text would share the player's fate.
        Assert.Same(ObjectPooler.Instance.GetPoolParent(PoolType.increasedLevelText), text.transform.parent);
    }

    [Fact]
    public void A_revive_bursts_after_the_delay_and_shows_no_text()
    {
        var player = LookingPlayer();
        var vfx = Get<PlayerVfx>(player);
        player.IncreaseLevel(20, true, false, "", false);
        Assert.False(vfx.levelUpParticle!.isPlaying);
        // The extra 0.02 seconds is a little over one frame, enough to step past the delay.
        Seconds(vfx.levelUpDelay + 0.02f);
        Assert.True(vfx.levelUpParticle.isPlaying);
        Assert.Empty(ShownTexts(PoolType.increasedLevelText));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_bought_upgrade_bursts_and_floats_the_upgrade_step()
    {
        // The event carries no amount. The floated number comes from the design's step, so a step
        // of 2 must read +2.
        design.playerLevelUpgrade = 2;
        var player = LookingPlayer();
        GameEvents.OnPlayerLevelUpgrade.Invoke("upgradeButton");
        Assert.True(Get<PlayerVfx>(player).levelUpParticle!.isPlaying);
        Assert.Equal(["+2"], ShownTexts(PoolType.increasedLevelText));
    }

    [Fact]
    public void A_second_booster_keeps_the_wind_blowing_until_its_own_end()
    {
        var player = LookingPlayer();
        var wind = Get<PlayerVfx>(player).windParticle!;
        Assert.True(wind.gameObject.activeSelf);
        Assert.False(wind.isPlaying);

        // The first boost would end at 2 seconds. The second starts at 1.5 and ends at 3.5, so the
        // wind must still blow at 2.5 and be still at 3.6.
        GameEvents.OnBoosterPickup.Invoke(50f, 2f);
        Assert.True(wind.isPlaying);
        Seconds(1.5f);
        GameEvents.OnBoosterPickup.Invoke(50f, 2f);
        Seconds(1f);
        Assert.True(wind.isPlaying);
        Seconds(1.1f);
        Assert.False(wind.isPlaying);
    }

    [Fact]
    public void Fever_lights_the_flames_and_the_burning_face_until_it_ends()
    {
        var player = LookingPlayer();
        var vfx = Get<PlayerVfx>(player);
        var face = player.GetComponentInChildren<FacialExpressionManager>()!;
        GameEvents.OnFeverMode.Invoke(true);
        Assert.True(vfx.feverModeParticleObject!.activeSelf);
        Assert.True(face.fever!.activeSelf);
        GameEvents.OnFeverMode.Invoke(false);
        Assert.False(vfx.feverModeParticleObject.activeSelf);
        Assert.False(face.fever.activeSelf);
        // Either angry face will do, as the test does not fix which of the two is picked.
        Assert.True(face.angry1!.activeSelf || face.angry2!.activeSelf);

        // Beaten during fever, the brawler keeps its hit face when fever ends.
        GameEvents.OnFeverMode.Invoke(true);
        // Dying while fever is on sets the hit face, and the end of fever must not put an angry
        // face over it.
        player.Die(true, "hole0");
        GameEvents.OnFeverMode.Invoke(false);
        Assert.True(face.hitted1!.activeSelf || face.hitted2!.activeSelf);
    }

    [Fact]
    public void Escape_during_the_kill_slow_motion_stops_the_run_behind_the_settings_and_gives_back_full_speed()
    {
        var player = LookingPlayer();
        var settings = SettingsBuilder.Build();
        player.HandleAttack(1, false, "enemy0");
        Seconds(Get<PlayerVfx>(player).levelUpDelay + 0.02f);
        Assert.Equal(0.2f, Time.timeScale);

        Input.SetKey(Key.Escape, true);
        Frames();
        // Released after one frame, so the key is not still held when later frames run.
        Input.SetKey(Key.Escape, false);
        Assert.True(settings.IsOpen());
        double gameTime = Time.timeAsDouble;
        Seconds(0.5f); // the slow motion's own end passes behind the panel
        Assert.Equal(0f, Time.timeScale);
        // Exact equality holds because a time scale of 0 adds nothing to game time, though half a
        // second of real time passes.
        Assert.Equal(gameTime, Time.timeAsDouble);

        // The panel was opened at a time scale of 0.2. Handing that value back would leave the
        // game slow for good, since the slow motion ended meanwhile, so closing must give 1.
        settings.CloseSettingsMenu();
        Assert.Equal(1f, Time.timeScale);
        Seconds(0.5f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_player_gone_in_the_middle_of_a_slow_motion_leaves_time_running_normally()
    {
        var player = LookingPlayer();
        player.HandleAttack(1, false, "enemy0");
        Seconds(Get<PlayerVfx>(player).levelUpDelay + 0.02f);
        Assert.Equal(0.2f, Time.timeScale);
        EngineObject.Destroy(player.gameObject);
        // Destruction is carried out with the frame, and the player's going must undo the slow
        // motion that it can no longer end by itself.
        Frames();
        Assert.Equal(1f, Time.timeScale);
    }
}
