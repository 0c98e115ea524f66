/*
 * Plays the chest room that follows a level: three keys, nine chests, keys and doubling offered
 * for a video, then the payout and the next level. The constructor hands out three keys, and most
 * tests enter through the after-level flow, tap objects by name and wait for buttons that appear
 * with a delay. The prize odds are checked by calling the room directly over many seeds. A reload
 * builds a new room behind the same static property, so a room's state has to be read before the
 * reload is counted.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class KeyChestRoomTests : AfterLevelTest
{
    /// <summary>
    /// Ordinary chests pay from x to y - 1; the full y is kept for the best prize when that is
    /// gems.
    /// </summary>
    private readonly Vector2Int range;

    public KeyChestRoomTests() : base(withGift: false)
    {
        range = GameDesign.Instance!.GetKeyChestRoomPrizeMinMax();
        data.currentKeys = 3;
    }

    /// <summary>
    /// Chest names count from 0 to 8, while the test over seeds numbers the chests in opening order
    /// from 1.
    /// </summary>
    private MinigameChestController Chest(int i) => Named(KeyChestRoomBuilder.chestName + i).GetComponent<MinigameChestController>()!;

    private void OpenRoom()
    {
        AfterLevelFlow.ChestRoomOrNextLevel();
        Frames();
        Assert.True(room.isOpen);
    }

    /// <summary>
    /// Each tap on a closed chest costs a key, so a batch larger than the keys left would leave its
    /// last chests shut.
    /// </summary>
    private void TapChests(int from, int count)
    {
        for (int i = from; i < from + count; i++) Tap(KeyChestRoomBuilder.chestName + i);
    }

    public static TheoryData<bool> ItemOrGems => new() { true, false };

    [Theory]
    [MemberData(nameof(ItemOrGems))]
    public void Ordinary_gems_fill_the_first_three_chests_and_the_best_prize_is_in_one_of_chests_four_to_eight(bool itemLeft)
    {
        // Once the player owns all rare gloves and caps there is no item left to win, so
        // currentBestPrize stays 0 and the best prize becomes gems.
        if (!itemLeft) { data.apparelsUnlocked!.AddRange(shop.rareGlovesOrder); data.apparelsUnlocked.AddRange(shop.rareCapsOrder); }
        var onEighth = 0;
        for (int seed = 0; seed < 200; seed++)
        {
            // A fixed seed makes each room repeatable, and the canvas is switched off first so
            // that ShowKeysCanvas starts from a closed room each time.
            Rng.Seed(seed);
            room.canvas!.enabled = false;
            room.ShowKeysCanvas();
            Assert.Equal(itemLeft, room.currentBestPrize != 0);
            int best = 0, gems = 0;
            for (int chest = 1; chest <= KeyChestRoomUI.chestCount; chest++)
            {
                // Refilled before each chest, as three keys would not reach all nine.
                room.keysAvaliable = 3;
                var prize = room.HandleChestOpened()!;
                if (prize.type == KeyChestRoomPrizeType.bestPrize)
                {
                    Assert.InRange(chest, 4, 8);
                    // best is still 0 only if no earlier chest held the best prize, so a second
                    // one in the same room fails here.
                    Assert.Equal(0, best);
                    best = chest;
                    if (itemLeft) Assert.Equal(room.currentBestPrize, prize.bestPrize);
                    else Assert.Equal(range.y, prize.amount);
                }
                else Assert.InRange(prize.amount, range.x, range.y - 1);
                // An item adds nothing to the gem total, but a best prize paid in gems does.
                if (prize.type == KeyChestRoomPrizeType.gems || !itemLeft) gems += prize.amount;
            }
            Assert.NotEqual(0, best);
            Assert.Equal(gems, room.totalGemsPrize);
            if (best == 8) onEighth++;
        }
        // Eight is the last chest allowed to hold the best prize, so this makes sure the seeds
        // really reach that limit.
        Assert.True(onEighth > 0, "the eighth chest never had to hold the best prize in 200 rooms");
    }

    [Fact]
    public void A_room_left_at_the_first_no_thanks_pays_the_three_prizes_through_the_prize_display_and_takes_the_keys()
    {
        OpenRoom();
        Assert.True(room.keysContainer!.activeInHierarchy);
        TapChests(0, 3);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(Chest(i).isOpened));
        int total = room.totalGemsPrize;
        Assert.InRange(total, 3 * range.x, 3 * (range.y - 1));
        // The amounts written on the three chests must add up to the total that is paid.
        Assert.Equal(total, Enumerable.Range(0, 3).Sum(i => int.Parse(Chest(i).gemsPrize!.GetComponentInChildren<Text>()!.text, System.Globalization.CultureInfo.InvariantCulture)));
        Tap(KeyChestRoomBuilder.chestName + 3); // no key left: nothing
        Tap(KeyChestRoomBuilder.chestName + 0); // already open: nothing
        Assert.False(Chest(3).isOpened);
        Assert.Equal(total, room.totalGemsPrize);
        FramesUntil(() => Shown("AddKeysButton"), 40, "the offer of more keys once the keys are spent");
        Assert.False(room.keysContainer!.activeInHierarchy);
        FramesUntil(() => Shown("ChestRoomNoThanksButton"), 100, "its refusal 1.5 s later");
        Tap("ChestRoomNoThanksButton");
        Assert.True(Shown("MultiplyGemsButton"));
        Assert.Equal((total * 2).ToString(System.Globalization.CultureInfo.InvariantCulture), room.multiplyGemsText!.text);
        FramesUntil(() => Shown("ClaimGemsButton"), 100, "the plain claim 1.5 s after the double offer");
        Tap("ClaimGemsButton");
        // The keys are gone from memory and from the save file while the prizes are still on show,
        // before any reload.
        Assert.Equal(0, data.currentKeys);
        Assert.Equal(0, SaveFile.Read()!.currentKeys);
        Assert.True(PrizesSpawner.Instance!.isShowing);
        Assert.Equal(0, reloads);
        FramesUntil(() => reloads == 1, 60 * 6, "the next level once the prize display closes");
        Assert.Equal(total, data.currentMoney);
        Assert.Contains(AnalyticsLines.Publisher(), l => l.Contains("KeyChestReward"));
    }

    [Fact]
    public void More_keys_by_video_at_most_twice_then_every_chest_is_open_and_the_best_item_is_owned()
    {
        VideosReady();
        OpenRoom();
        int offers = 0;
        for (int batch = 0; batch < 3; batch++)
        {
            // Batches open chests 0 to 2, 3 to 5 and 6 to 8. Two videos therefore pay for the last
            // six, and after the third batch no offer appears and the loop ends.
            TapChests(batch * 3, 3);
            Seconds(0.6f);
            if (!Shown("AddKeysButton")) break;
            offers++;
            Tap("AddKeysButton");
            WatchVideo();
            FramesUntil(() => room.keysContainer!.activeInHierarchy && room.keysAvaliable == 3, 40, "three keys back half a second after the video");
        }
        Assert.Equal(2, offers);
        Assert.Equal(0, room.chestsToOpen);
        Assert.True(Shown("MultiplyGemsButton")); // all nine open: straight to the claim
        Assert.True(room.bestPrizeSpawned);
        var item = room.currentBestPrize;
        FramesUntil(() => Shown("ClaimGemsButton"), 100, "the plain claim");
        Tap("ClaimGemsButton");
        Assert.Contains(item, data.apparelsUnlocked!);
        // A won item is also put on, as a cap if the cap list holds it and as gloves otherwise.
        Assert.Equal(item, Array.IndexOf(shop.rareCapsOrder, item) >= 0 ? data.lastCapEquipped : data.lastGlovesEquipped);
        Assert.Equal(0, data.currentKeys);
        FramesUntil(() => reloads == 1, 60 * 10, "the next level after the gems and the item were shown");
    }

    [Fact]
    public void A_failed_doubling_brings_the_offers_back_and_a_later_doubling_doubles_once()
    {
        VideosReady();
        OpenRoom();
        TapChests(0, 3);
        int total = room.totalGemsPrize;
        FramesUntil(() => Shown("ChestRoomNoThanksButton"), 150, "the refusal of more keys");
        Tap("ChestRoomNoThanksButton");
        Tap("MultiplyGemsButton");
        Assert.False(Shown("ClaimGemsButton"));
        RV_Manager.OnRewardedVideoCompleted.Invoke(RewardType.addGiftPercentage); // another placement's: ignored
        // Closing the video early counts as a failure: the double offer is back at once, the plain
        // claim only after its delay.
        CloseVideoEarly();
        Assert.True(Shown("MultiplyGemsButton"));
        FramesUntil(() => Shown("ClaimGemsButton"), 100, "the claim comes back 1.5 s after the double offer");
        Seconds(0.7f); // the stand-in loads its next video
        Tap("MultiplyGemsButton");
        WatchVideo();
        // Two attempts but one finished video, so the total is doubled once and not left at one or
        // four times.
        Assert.Equal(total * 2, room.totalGemsPrize);
        Assert.Equal(0, data.currentKeys);
        FramesUntil(() => reloads == 1, 60 * 8, "the next level after the doubled gems landed");
        Assert.Equal(total * 2, data.currentMoney);
        // No video handler may outlive the room, or it would react to the next room's videos as
        // well.
        Assert.Equal(0, RV_Manager.OnRewardedVideoCompleted.Count + RV_Manager.OnRewardedVideoFailed.Count);
    }

    [Theory]
    [InlineData(3, true, true)]
    [InlineData(5, true, true)]
    [InlineData(2, true, false)]
    [InlineData(3, false, false)] // a scene without a room: the next level
    public void After_the_level_completed_screen_three_keys_open_the_room_and_fewer_load_the_next_level(int keys, bool roomInScene, bool opens)
    {
        // Destruction takes effect with the next frame, so one has to pass before the flow looks
        // for a room.
        if (!roomInScene) { EngineObject.Destroy(room.gameObject); Frames(); }
        data.currentKeys = keys;
        var completed = LevelCompletedBuilder.Build();
        data.currentLevel = 4;
        GameEvents.InvokeLevelCompletedEvent();
        GameEvents.InvokeCanShowLevelCompletedUIEvent();
        FramesUntil(() => Shown("NextButton"), 60, "NEXT with no gems to pay");
        Tap("NextButton");
        Assert.False(completed.canvas!.enabled);
        Assert.Equal(opens, roomInScene && room.isOpen);
        // With the room open, nothing may still be waiting for the end of the gem animation.
        if (opens) Assert.Equal(0, GameEvents.OnGemsCollectedAnimationCompleted.Count);
        Assert.Equal(opens ? 0 : 1, reloads);
    }
}
