/*
 * Tests the money display: gems that fly to the counter, payouts at the end of a level, purchases,
 * and the key slots. The constructor prepares the screen size, a save with 100 gems and the gem
 * pool before it builds the MoneyUI, and then counts every completed payout animation. Two amounts
 * are kept apart throughout: the saved money, which a payout changes at once, and the counter
 * text, which follows as the gems land. Keys work the other way round, shown on pickup but saved
 * only when the level is completed.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Ui;

public sealed class MoneyUITests : GameTest
{
    private readonly SaveLoadManager save;
    private readonly MoneyUI money;
    private int completions;

    public MoneyUITests()
    {
        // Fixes the screen so that pixel positions in the tests have a known meaning: (270, 480)
        // is the centre of 540 by 960.
        Screen.width = 540;
        Screen.height = 960;
        save = NewCore();
        // Set before the UI is built, so the counter starts at "100", the base of the expected
        // sums below.
        save.playerData.currentMoney = 100;
        // Flying gems come out of this pool and are counted through it. The pools are assigned
        // inside the AddComponent callback, so that they belong to the component's setup.
        new GameObject("ObjectPooler").AddComponent<ObjectPooler>(p => p.pools = [MoneyUIBuilder.GemPool()]);
        money = MoneyUIBuilder.Build();
        GameEvents.OnGemsCollectedAnimationCompleted.Add(this, () => completions++);
    }

    private int FlyingGems() => ObjectPooler.Instance!.GetActiveAmount(ObjectPooler.PoolType.gemsUI);

    /// <summary>
    /// Turns seconds into whole frames at 60 per second, so 0.5 becomes 30. Rounding matters
    /// because a product such as 0.6 * 60 may fall just short of 36 in floats, and a plain cast
    /// would then drop a frame.
    /// </summary>
    private void Seconds(float s) => Frames((int)MathF.Round(s * 60f));

    /// <summary>
    /// The boss form pays gems * v, so 10 and 3 give 30, and 0 gives nothing. The walls form pays
    /// gems * (1 + v * step), rounded up: 10 * 2.5 is 25, and 3 * 1.5 is 4.5 and pays 5. A form
    /// outside the known ones, like 7, pays the gems unchanged.
    /// </summary>
    [Theory]
    [InlineData(FinalGameType.NormalBossFightInput, 10, 3, 0.5f, 30)]
    [InlineData(FinalGameType.NormalBossFightInput, 10, 0, 0.5f, 0)]
    [InlineData(FinalGameType.WallsNoInput, 10, 3, 0.5f, 25)]
    [InlineData(FinalGameType.WallsNoInput, 10, 0, 0.5f, 10)]
    [InlineData(FinalGameType.WallsNoInput, 3, 1, 0.5f, 5)]
    // Steps that binary floats cannot hold exactly must not round a whole payout up by one.
    [InlineData(FinalGameType.WallsNoInput, 10, 3, 0.2f, 16)]
    [InlineData(FinalGameType.WallsNoInput, 10, 3, 0.1f, 13)]
    [InlineData((FinalGameType)7, 10, 3, 0.5f, 10)]
    public void The_payout_multiplies_the_level_gems_by_the_form_of_the_finale(FinalGameType form, int gems, int v, float step, int expected)
    {
        Assert.Equal(expected, FinalMultipliersManager.MultipliedGems(form, gems, v, step));
    }

    [Fact]
    public void Level_completion_sets_the_payout_from_the_finale_and_the_last_multiplier()
    {
        // The finale must exist before the completion event, which reads its form and last
        // multiplier: 7 gems * 4 is 28.
        new GameObject("FinalMultipliersManager").AddComponent<FinalMultipliersManager>(m => { m.gameType = FinalGameType.NormalBossFightInput; m.lastMultiplierTriggeredValue = 4; });
        money.gemsEarned = 7;
        GameEvents.InvokeLevelCompletedEvent();
        Assert.Equal(28, money.multipliedGemsEarned);
    }

    [Fact]
    public void Paid_gems_are_credited_before_they_fly_and_the_counter_counts_up_as_they_land()
    {
        money.PlayGemsMultipliedAnimation(3, new Vector3(270f, 480f, 0f), true);
        // Checked before any frame runs: the save already holds the payout while the counter still
        // shows the old sum, so a payout cut short loses no money.
        Assert.Equal(103, save.playerData.currentMoney);
        Assert.Equal("100", money.moneyCounter.text);
        Assert.Equal("+3", money.moneyEarnedText.text);
        Assert.True(money.moneyEarnedText.gameObject.activeSelf);
        Assert.Equal(MoneyUI.burstSortOrder, money.canvas.sortingOrder);

        // Gem i flies i/(n-1) seconds after it appears and lands 0.3 s later: 100, then 101 (101.5 truncated), then 103.
        Seconds(0.5f);
        // The counter moves by the share i / (n - 1) of the payout when gem i lands. The first
        // gem, down at 0.3 s, has share 0 and so changes nothing.
        Assert.Equal("100", money.moneyCounter.text);
        Seconds(0.5f);
        Assert.Equal("101", money.moneyCounter.text);
        Assert.Equal(0, completions);
        Seconds(0.5f);
        Assert.Equal("103", money.moneyCounter.text);
        Assert.Equal(1, completions);
        // The canvas was raised to burstSortOrder for the flight and must drop back to its usual 6
        // when the last gem has landed.
        Assert.Equal(6, money.canvas.sortingOrder);
        Assert.False(money.moneyEarnedText.gameObject.activeSelf);
        Assert.Equal(0, FlyingGems());
    }

    [Fact]
    public void A_large_payout_flies_fifty_gems_and_still_ends_on_the_full_amount()
    {
        // More gems are paid than may fly, so each one stands for several; the last landing must
        // still bring the counter to the full 600.
        money.PlayGemsMultipliedAnimation(500, Vector3.Zero, false);
        Assert.Equal(600, save.playerData.currentMoney);
        int peak = 0;
        // The gems leave and land at different times, so the number in the air is sampled on each
        // of 108 frames, 1.8 s in all, and the highest is kept.
        for (int f = 0; f < 108; f++) { Frames(); peak = Math.Max(peak, FlyingGems()); }
        Assert.InRange(peak, 30, MoneyUI.maxBurstGems);
        Seconds(0.6f);
        Assert.Equal("600", money.moneyCounter.text);
        Assert.Equal(1, completions);
        Assert.Equal(0, FlyingGems());
        // Every gem came back and the pool never had to grow.
        Assert.Equal(MoneyUIBuilder.gemPoolSize, ObjectPooler.Instance!.GetPoolParent(ObjectPooler.PoolType.gemsUI).childCount);
    }

    [Fact]
    public void An_empty_payment_completes_at_once_so_nobody_waits_for_gems_that_never_fly()
    {
        // With no gem to land, nothing would ever raise the completion event, so a zero payout has
        // to raise it itself and also restore the sort order and hide the earned text.
        money.PlayGemsMultipliedAnimation(0, Vector3.Zero, true);
        Frames(1);
        Assert.Equal(1, completions);
        Assert.Equal(6, money.canvas.sortingOrder);
        Assert.False(money.moneyEarnedText.gameObject.activeSelf);
        Assert.Equal(100, save.playerData.currentMoney);
    }

    [Fact]
    public void Without_gems_picked_up_the_level_payout_does_nothing()
    {
        // gemsEarned stays 0 here, and that alone stops the payout: the 40 is neither credited nor
        // flown, and no completion is raised.
        money.multipliedGemsEarned = 40;
        money.PlayGemsMultipliedAnimation();
        Seconds(2f);
        Assert.Equal(100, save.playerData.currentMoney);
        Assert.Equal("100", money.moneyCounter.text);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void The_level_payout_counts_on_from_the_level_gems_already_shown()
    {
        // The counter first shows 105, the saved 100 and the 5 picked up. The payout of 15 already
        // includes those 5, so the end is 115 and not 120.
        money.gemsEarned = 5;
        money.multipliedGemsEarned = 15;
        money.UpdateMoneyCounterText();
        money.PlayGemsMultipliedAnimation();
        Assert.Equal(115, save.playerData.currentMoney);
        Assert.Equal(Vector2.Zero, money.spawnGemPlaceholder.anchoredPosition);
        Seconds(2f);
        Assert.Equal("115", money.moneyCounter.text);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_picked_up_gem_counts_only_when_it_reaches_the_counter_and_goes_back_to_its_pool()
    {
        GameEvents.OnGemPickup.Invoke(new Vector3(0f, 1f, 10f));
        GameEvents.OnGemPickup.Invoke(new Vector3(0f, 1f, 12f));
        Assert.Equal(2, FlyingGems());
        // The gems are still in the air at 0.4 s and have landed by 0.6 s. Pickups count in
        // gemsEarned and on the counter only; the saved money stays at 100.
        Seconds(0.4f);
        Assert.Equal(0, money.gemsEarned);
        Seconds(0.2f);
        Assert.Equal(2, money.gemsEarned);
        Assert.Equal("102", money.moneyCounter.text);
        Assert.Equal(100, save.playerData.currentMoney);
        Assert.Equal(0, FlyingGems());
        Assert.Equal(MoneyUIBuilder.gemPoolSize, ObjectPooler.Instance!.GetPoolParent(ObjectPooler.PoolType.gemsUI).childCount);
    }

    [Fact]
    public void A_purchase_is_charged_and_the_counter_then_shows_the_saved_money_alone()
    {
        // The 9 unsaved gems would make the counter read 79 if they were still added after the
        // purchase; it must show only 100 - 30.
        money.gemsEarned = 9;
        GameEvents.OnItemBought.Invoke(Apparel.defaultGloves, 30);
        Assert.Equal(70, save.playerData.currentMoney);
        Assert.Equal("70", money.moneyCounter.text);
    }

    /// <summary>
    /// The number shown is the saved keys plus one if a key was collected, capped at the three
    /// slots: 2 and one more give 3, but 3 and one more stay 3.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 1)]
    [InlineData(2, false, 2)]
    [InlineData(2, true, 3)]
    [InlineData(3, true, 3)]
    public void The_key_slots_show_the_keys_held_and_the_one_picked_up(int keys, bool collected, int shown)
    {
        save.playerData.currentKeys = keys;
        money.keyCollected = collected;
        money.SetupKeysFrame();
        int active = 0;
        foreach (var slot in money.keysActiveImages) if (slot.activeSelf) active++;
        Assert.Equal(shown, active);
        // The count alone would accept a gap, so this checks that the slots are filled from the
        // first one on.
        for (int i = 0; i < shown; i++) Assert.True(money.keysActiveImages[i].activeSelf);
    }

    [Fact]
    public void A_key_flies_into_the_next_slot_once_a_level_and_is_saved_only_when_the_level_is_completed()
    {
        save.playerData.currentKeys = 1;
        // The frame moves to the daily mission word's place while the key is shown and has to
        // return here afterwards.
        var home = money.keysContainerRect.anchoredPosition;
        GameEvents.OnLevelStarted.Invoke(0);
        Assert.False(money.keysContainer.activeSelf);

        GameEvents.OnKeyPickup.Invoke(new Vector3(0f, 1f, 10f));
        Assert.True(money.keysContainer.activeSelf);
        Assert.Equal(money.dailyMissionWord.anchoredPosition, money.keysContainerRect.anchoredPosition);
        Seconds(0.6f);
        Assert.True(money.keyCollected);
        // One key is saved, so slot 0 is taken and the new key lands in slot 1.
        Assert.True(money.keysActiveImages[1].activeSelf);
        Assert.False(money.keysActiveImages[2].activeSelf);
        Seconds(1.5f);
        Assert.False(money.keysContainer.activeSelf);
        Assert.Equal(home, money.keysContainerRect.anchoredPosition);

        // A second key in the same level must neither fill slot 2 nor add to the save; completion
        // then raises the saved keys from 1 to 2, not 3.
        GameEvents.OnKeyPickup.Invoke(new Vector3(0f, 1f, 20f));
        Seconds(0.6f);
        Assert.False(money.keysActiveImages[2].activeSelf);
        Assert.Equal(1, save.playerData.currentKeys);

        GameEvents.InvokeLevelCompletedEvent();
        Assert.Equal(2, save.playerData.currentKeys);
    }

    [Fact]
    public void With_three_keys_held_a_key_pickup_only_flashes_the_frame()
    {
        save.playerData.currentKeys = 3;
        // The frame is hidden first, so that seeing it active afterwards can only come from the
        // pickup.
        money.HideKeyFrame();
        GameEvents.OnKeyPickup.Invoke(new Vector3(0f, 1f, 10f));
        Assert.True(money.keysContainer.activeSelf);
        Seconds(1.6f);
        Assert.False(money.keysContainer.activeSelf);
        // With all slots taken the key is not recorded as collected, which keeps the completion
        // from saving a fourth.
        Assert.False(money.keyCollected);
        GameEvents.InvokeLevelCompletedEvent();
        Assert.Equal(3, save.playerData.currentKeys);
    }

    [Fact]
    public void The_shop_hides_the_key_frame_and_leaving_it_shows_it_again()
    {
        GameEvents.OnShopEnter.Invoke();
        Assert.False(money.keysContainer.activeSelf);
        GameEvents.OnShopExit.Invoke();
        Assert.True(money.keysContainer.activeSelf);
    }
}
