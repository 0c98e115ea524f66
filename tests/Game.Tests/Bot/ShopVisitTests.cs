/*
 * Lets the bot loose on the start screen with 700 to spend and checks its shopping, what is worn
 * afterwards and that the run still begins.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class ShopVisitTests : ShopTest
{
    [Fact]
    public void The_bot_goes_shopping_on_the_start_screen_buys_what_it_can_afford_wears_it_and_plays_on()
    {
        Screen.width = 540;
        Screen.height = 960;
        LoadGameScene(d => d.currentMoney = 700);
        using var bot = new AutoplayBot();
        var movement = PlayerController.instance!.GetComponent<PlayerMovementController>()!;
        // The frame limit turns a bot stuck in the shop into a failed assertion below, not an
        // endless loop.
        for (int frame = 0; frame < 900 && !movement.firstTap; frame++)
        {
            bot.Step();
            Frames();
        }
        Assert.True(movement.firstTap, "the run never started");
        Assert.Equal((1, 2), (bot.shop.visits, bot.shop.itemsBought));
        Assert.Equal([Apparel.glovesBlack, Apparel.basket], data.apparelsUnlocked!);
        Assert.Equal(50, data.currentMoney);
        Assert.Equal(Apparel.basket, data.lastGlovesEquipped);
        Assert.False(shop.isOpen);
        Assert.Equal(0, GameLoop.exceptionCount);
    }
}
