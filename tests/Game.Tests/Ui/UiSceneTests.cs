/*
 * Runs the full game scene and checks its interface as a whole: event handlers across a reload,
 * the drawing order of the canvases, and the change from start screen to HUD. The constructor
 * opens the scene for each test, so the static instances used below exist from the first line.
 * Tests then act through events, key input or UI calls, advance frames and read the result.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Ui;

public sealed class UiSceneTests : GameSceneTest
{
    public UiSceneTests() => OpenScene();

    /// <summary>
    /// Takes the number of handlers per event name, as a snapshot to compare with a later one.
    /// </summary>
    private static Dictionary<string, int> HandlerCounts()
    {
        var counts = new Dictionary<string, int>();
        foreach (var e in GameEventBase.All) counts[e.name] = e.Count;
        return counts;
    }

    [Fact]
    public void A_reload_in_the_middle_of_a_payout_leaves_every_event_with_the_same_handlers()
    {
        var before = HandlerCounts();
        var owners = new List<object>();
        foreach (var e in GameEventBase.All) e.CollectOwners(owners);
        // Shows that the interface had really subscribed before the reload; equal counts would
        // mean little if its handlers were absent both times.
        Assert.Contains(owners, o => o is Hud);
        Assert.Contains(owners, o => o is MoneyUI);
        Assert.Contains(owners, o => o is LevelStartUI);
        Assert.Contains(owners, o => o is LoadingUI);

        int money = SaveLoadManager.Instance!.playerData.currentMoney;
        MoneyUI.instance!.PlayGemsMultipliedAnimation(40, new Vector3(270f, 400f, 0f), true);
        GameEvents.OnGemPickup.Invoke(new Vector3(0f, 1f, 5f));
        GameEvents.OnKeyPickup.Invoke(new Vector3(0f, 1f, 6f));
        Hud.instance!.ShowPlayerAttackText();
        Frames(20);
        // Only 20 frames after the payout and pickups began, so their animations are cut off by
        // the reload.
        Reload(90);

        var after = HandlerCounts();
        // Events first touched after the first count (static hubs elsewhere) must hold nothing.
        foreach (var (name, count) in after) Assert.True(before.GetValueOrDefault(name) == count, $"{name}: {before.GetValueOrDefault(name)} before, {count} after");
        // The 40 must be in the save although the animation never got to finish, and the rebuilt
        // counter must show the same sum.
        Assert.Equal(money + 40, SaveLoadManager.Instance!.playerData.currentMoney);
        Assert.Equal((money + 40).ToString(System.Globalization.CultureInfo.InvariantCulture), MoneyUI.instance!.moneyCounter.text);
    }

    [Fact]
    public void A_payout_draws_above_the_level_completed_and_game_over_screens_and_under_the_pause()
    {
        // The screens are switched on by hand, with no need to win or lose a run, so that all of
        // them are in the draw list together.
        EngineObject.FindObjectOfType<LevelCompleted>()!.canvas!.enabled = true;
        EngineObject.FindObjectOfType<GameOverUI>()!.canvas!.enabled = true;
        EngineObject.FindObjectOfType<PausePanel>()!.GetComponent<Canvas>()!.enabled = true;
        MoneyUI.instance!.PlayGemsMultipliedAnimation(10, new Vector3(270f, 400f, 0f), true);
        var order = new List<Canvas>();
        Canvas.GetDrawOrder(order);
        var names = order.ConvertAll(c => c.gameObject.name);
        int money = names.IndexOf("MoneyCanvas");
        // A later place in the list draws on top, so the payout must come after both end screens
        // and before the pause.
        Assert.True(money > names.IndexOf("LevelCompletedCanvas"), string.Join(", ", names));
        Assert.True(money > names.IndexOf("GameOverCanvas"), string.Join(", ", names));
        Assert.True(money < names.IndexOf("PauseCanvas"), string.Join(", ", names));
    }

    [Fact]
    public void The_space_key_starts_the_run_from_the_start_screen_and_the_hud_takes_over()
    {
        var start = EngineObject.FindObjectOfType<LevelStartUI>()!;
        Frames(60);
        Assert.True(start.canvas.enabled);
        Assert.False(Hud.instance!.canvas.enabled);
        int started = 0;
        GameEvents.OnLevelStarted.Add(this, _ => started++);

        // The key is held for one frame and then released, and the count below shows that one
        // press starts the run only once.
        Input.SetKey(Key.Space, true);
        Frames();
        Input.SetKey(Key.Space, false);
        Frames();

        Assert.Equal(1, started);
        Assert.False(start.canvas.enabled);
        Assert.True(Hud.instance!.canvas.enabled);
        Assert.False(MoneyUI.instance!.keysContainer.activeSelf);
        Frames(60);
        Assert.True(Hud.instance!.progressionBar.fillAmount > 0f);
    }
}
