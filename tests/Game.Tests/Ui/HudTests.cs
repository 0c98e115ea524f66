/*
 * Drives the HUD through game events and direct calls, then reads back which of its parts are
 * visible and what they show. Each test gets a fresh save and a HUD from HudBuilder, and simulated
 * time moves only when a test runs Frames or Seconds. Visibility has two layers: the canvas
 * switches the whole HUD, while the bars and the timer are switched through their parent objects.
 * The tests follow a run from its start through the boss fight to its end, and also cover the
 * floating attack numbers, the track markers and the damage flash.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Ui;

public sealed class HudTests : GameTest
{
    private readonly SaveLoadManager save;
    private readonly Hud hud;

    public HudTests()
    {
        save = NewCore();
        hud = HudBuilder.Build();
    }

    /// <summary>
    /// Reads the parent because the component handed in is the fill inside a frame, and the frame
    /// is what gets switched. activeSelf ignores the canvas and objects higher up, so a bar can
    /// count as shown while the whole HUD is hidden. The component must have a parent.
    /// </summary>
    private static bool Shown(Component c) => c.transform.parent!.gameObject.activeSelf;

    [Fact]
    public void The_hud_is_hidden_until_the_level_starts_and_then_shows_only_the_progress_bar()
    {
        Assert.False(hud.canvas.enabled);
        GameEvents.InvokeLevelStartedEvent();
        Assert.True(hud.canvas.enabled);
        Assert.True(Shown(hud.progressionBar));
        Assert.False(Shown(hud.fightBar));
        Assert.False(Shown(hud.timerFill));
        Assert.False(hud.tapFastGbj.activeSelf);
    }

    [Fact]
    public void In_god_mode_with_the_interface_off_only_the_boss_fight_shows_the_hud()
    {
        SaveLoadManager.isGodMode = true;
        save.playerData.uiDisabled = true;
        GameEvents.InvokeLevelStartedEvent();
        Assert.False(hud.canvas.enabled);
        // The level start left the canvas off, so it is the boss fight alone that turns it on
        // here, despite uiDisabled.
        hud.EnableBossFight(5);
        Assert.True(hud.canvas.enabled);
    }

    /// <summary>
    /// These names are matched in the switch below, where "defeated" takes the default branch; a
    /// new name without a case of its own would silently repeat the defeat.
    /// </summary>
    public static TheoryData<string> Endings => ["completed", "failed", "defeated"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void Every_end_of_the_run_hides_the_hud_at_once(string ending)
    {
        GameEvents.InvokeLevelStartedEvent();
        // The boss fight turns on the fight bar, the timer and the tap hint first, so the checks
        // at the end have something to see hidden.
        hud.EnableBossFight(3);
        switch (ending)
        {
            case "completed": GameEvents.OnLevelCompleted.Invoke(0, 0); break;
            case "failed": GameEvents.OnLevelFailed.Invoke(0, "enemy0", true, false); break;
            default: GameEvents.OnPlayerDefeated.Invoke(true, "spike0"); break;
        }
        Assert.False(hud.canvas.enabled);
        Assert.False(Shown(hud.fightBar) || Shown(hud.progressionBar) || Shown(hud.timerFill) || hud.tapFastGbj.activeSelf);
    }

    /// <summary>
    /// The two waits bracket the delay of 0.2 s: still visible at 0.15 s, gone at 0.25 s. No level
    /// start is needed, since the boss fight enables the canvas itself.
    /// </summary>
    [Fact]
    public void The_boss_defeat_hides_the_hud_a_fifth_of_a_second_later()
    {
        hud.EnableBossFight(3);
        GameEvents.OnBossDefeated.Invoke(FinalGameType.NormalBossFightInput, 3f);
        Seconds(0.15f);
        Assert.True(hud.canvas.enabled);
        Seconds(0.1f);
        Assert.False(hud.canvas.enabled);
        Assert.False(Shown(hud.fightBar));
    }

    [Fact]
    public void The_fight_mode_shows_the_boss_bar_the_full_timer_the_hint_and_the_attack()
    {
        GameEvents.InvokeLevelStartedEvent();
        // Set by hand so that the later check proves the boss fight clears it, rather than finding
        // it false from the start.
        hud.progressionBarEnabled = true;
        hud.EnableBossFight(12);
        Assert.True(Shown(hud.fightBar));
        Assert.False(Shown(hud.progressionBar));
        Assert.False(hud.progressionBarEnabled);
        Assert.True(hud.tapFastGbj.activeSelf);
        Assert.True(Shown(hud.timerFill));
        Assert.Equal(1f, hud.timerFill.fillAmount);
        // The true argument lets the search reach inactive objects, so the text is found whether
        // or not its object is switched on.
        Assert.Equal("12", hud.playerAttackText.GetComponentInChildren<Text>(true)!.text);

        hud.UpdateFightBar(0.4f, 7);
        hud.UpdateTimer(0.3f);
        Assert.Equal(0.4f, hud.fightBar.fillAmount);
        Assert.Equal("7", hud.bossHpText.text);
        Assert.Equal(0.3f, hud.timerFill.fillAmount);
    }

    /// <summary>
    /// The two taps come two frames apart and must not replace each other. Nothing floats 0.3 s
    /// after the second tap, both numbers float at 0.45 s, and by 1.55 s both are gone.
    /// </summary>
    [Fact]
    public void Each_tap_floats_its_own_attack_number_after_a_moment_for_a_second()
    {
        hud.EnableBossFight(9);
        hud.ShowPlayerAttackText();
        Frames(2);
        hud.ShowPlayerAttackText();
        Seconds(0.3f);
        Assert.Empty(Copies());
        Seconds(0.15f);
        var copies = Copies();
        Assert.Equal(2, copies.Count);
        Assert.All(copies, c => Assert.Equal("9", c.GetComponentInChildren<Text>(true)!.text));
        Seconds(1.1f);
        Assert.Empty(Copies());

        // A fast fight's taps find their copies ready, made with the HUD: none is made on a tap.
        for (int i = 0; i < 12; i++) { hud.ShowPlayerAttackText(); Frames(5); }
        // Twelve taps, five frames apart, overlap because each number floats for about a second;
        // at least six must be up together.
        Assert.True(Copies().Count >= 6, $"{Copies().Count} numbers afloat");
        var all = new List<FloatingNumber>();
        hud.gameObject.GetComponentsInChildren(all, includeInactive: true);
        // Inactive copies are counted too, so 16 is the whole stock, afloat or idle. A copy
        // created on a tap or destroyed after its flight would change the number.
        Assert.Equal(16, all.Count);
    }

    /// <summary>
    /// The search skips inactive objects, so the result holds only the numbers afloat at this
    /// moment, not the idle ones.
    /// </summary>
    private List<FloatingNumber> Copies()
    {
        var all = new List<FloatingNumber>();
        hud.gameObject.GetComponentsInChildren(all);
        return all;
    }

    /// <summary>
    /// The track runs straight from z 0 to z 100, so the expected fill is z / 100: at z 25 the bar
    /// is a quarter full and the marker stands at a quarter of endPoint's X. The runner is kept 1.5
    /// to the side to show that its nearest point on the track counts, not its own position.
    /// </summary>
    [Fact]
    public void The_player_marker_follows_the_nearest_point_of_the_track_along_the_bar()
    {
        var track = new GameObject("Track").AddComponent<SplineComputer>();
        track.SetPoints([new SplinePoint(Vector3.Zero), new SplinePoint(new Vector3(0, 0, 100))]);
        var runner = new GameObject("Runner").AddComponent<SplineFollower>();
        hud.playerFollower = runner;
        hud.mainSpline = track;
        hud.progressionBarEnabled = true;
        float length = hud.endPoint.anchoredPosition.X;

        foreach (var (z, fill) in new[] { (25f, 0.25f), (80f, 0.8f), (100f, 1f) })
        {
            runner.transform.position = new Vector3(1.5f, 0f, z);
            Frames();
            Assert.Equal(fill, hud.progressionBar.fillAmount, 3);
            Assert.Equal(fill * length, hud.playerPointer.anchoredPosition.X, 1);
            Assert.Equal(hud.endPoint.anchoredPosition.Y, hud.playerPointer.anchoredPosition.Y);
        }

        // After the loop the fill is 1. The boss fight stops the tracking, so moving the runner
        // back to z 10 must not pull the bar down to 0.1.
        hud.EnableBossFight(1);
        runner.transform.position = new Vector3(0f, 0f, 10f);
        Frames();
        Assert.Equal(1f, hud.progressionBar.fillAmount);
    }

    [Fact]
    public void A_special_pickup_shows_its_marker_at_its_place_on_the_bar()
    {
        var key = hud.specialCollectableImages[SpecialCollectableType.key];
        var letter = hud.specialCollectableImages[SpecialCollectableType.letter];
        // The height is remembered because placing a marker may change only its X.
        float y = key.anchoredPosition.Y;
        Assert.False(key.gameObject.activeSelf);

        hud.SetSpecialCollectableObjectPosition(SpecialCollectableType.key, 0.5f, 'a');
        Assert.True(key.gameObject.activeSelf);
        Assert.Equal(new Vector2(0.5f * hud.endPoint.anchoredPosition.X, y), key.anchoredPosition);
        Assert.False(letter.gameObject.activeSelf);

        hud.SetSpecialCollectableObjectPosition(SpecialCollectableType.letter, 0.7f, 'q');
        // The letter is passed in as 'q' and shown in upper case.
        Assert.Equal("Q", letter.GetComponentInChildren<Text>(true)!.text);
        Assert.Equal(0.7f * hud.endPoint.anchoredPosition.X, letter.anchoredPosition.X, 3);
    }

    /// <summary>
    /// The flash needs three things at once: a negative level change, not the first setup, and the
    /// collectable flag set. The first row meets them all, and each other row breaks exactly one.
    /// </summary>
    [Theory]
    [InlineData(-2, false, true, true)]
    [InlineData(3, false, true, false)]
    [InlineData(-2, true, true, false)]
    [InlineData(-2, false, false, false)]
    public void The_damage_flash_plays_only_when_a_pickup_or_gate_costs_levels(int opponentLevel, bool firstSetup, bool collectable, bool flashes)
    {
        GameEvents.OnPlayerIncreaseLevel.Invoke(3, opponentLevel, 1f, firstSetup, false, collectable);
        Assert.Equal(flashes, hud.damageEffectAnimator.isPlaying);
    }

    [Fact]
    public void The_damage_flash_clears_and_never_catches_taps()
    {
        // The call is made directly with values that meet the flash conditions. The overlay is
        // still visible at 0.2 s and fully transparent by 0.5 s; raycastTarget stays false because
        // the image would otherwise take taps meant for what lies under it.
        hud.DamageEffect(2, -1, 1f, false, false, true);
        var image = hud.damageEffectAnimator.GetComponent<Image>()!;
        Assert.False(image.raycastTarget);
        Seconds(0.2f);
        Assert.True(image.color.a > 0.1f);
        Seconds(0.3f);
        Assert.Equal(0f, image.color.a, 3);
    }
}
