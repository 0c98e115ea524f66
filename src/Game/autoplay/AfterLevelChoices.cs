using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The bot's choices on the gift screen and in the key chest room: each video offer, when it
/// shows, is taken or refused by a draw from a sequence seeded by the game's seed (so a seed
/// plays the same, and a replay, which has no bot, draws from the game's numbers exactly as the
/// recording did), a free gift is always claimed, and every closed chest is opened while keys last.
/// An offer taken too often in one scene (videos that keep failing) is refused from then on.
/// </summary>
public sealed partial class AfterLevelChoices
{
    public const string addPercentageButton = "AddPercentageButton", giftNoThanksButton = "GiftNoThanksButton",
        claimWithVideoButton = "ClaimButtonWithRv", claimNoThanksButton = "GiftClaimNoThanksButton", claimForFreeButton = "ClaimButtonForFree",
        addKeysButton = "AddKeysButton", chestRoomNoThanksButton = "ChestRoomNoThanksButton",
        multiplyGemsButton = "MultiplyGemsButton", claimGemsButton = "ClaimGemsButton";

    /// <summary>The share of video offers taken, in percent.</summary>
    public int watchPercent = 60;

    public int videosTaken, videosRefused, chestsOpened;

    private readonly Offer[] offers =
    [
        new(addPercentageButton, giftNoThanksButton),
        new(claimWithVideoButton, claimNoThanksButton),
        new(addKeysButton, chestRoomNoThanksButton),
        new(multiplyGemsButton, claimGemsButton),
    ];
    private readonly List<MinigameChestController> chests = new(KeyChestRoomUI.chestCount);
    private readonly RandomSequence draws = new(0xB07C401CE5UL ^ (uint)Rng.seed);

    /// <summary>A yes with this chance in a hundred, from the bot's own sequence: play's generator stays the game's, so a replay without the bot plays the same.</summary>
    public bool Chance(int percent) => draws.Next(100) < percent;

    /// <summary>A new scene: every offer is new.</summary>
    public void NewScene()
    {
        foreach (var offer in offers) offer.Reset();
    }

    /// <summary>The next press on these screens, if any; call after <see cref="ScreenButtons.Scan"/>.</summary>
    public bool Next(ScreenButtons buttons, out Vector2 at)
    {
        if (buttons.Find(claimForFreeButton, out at)) return true;
        foreach (var offer in offers)
        {
            if (!offer.Next(buttons, draws.Next(100) < watchPercent, out at, out bool taken)) continue;
            if (taken) videosTaken++;
            else videosRefused++;
            return true;
        }
        return ClosedChest(buttons, out at);
    }

    private bool ClosedChest(ScreenButtons buttons, out Vector2 at)
    {
        at = default;
        var room = KeyChestRoomUI.instance;
        if (!EngineObject.Alive(room) || !room!.isOpen || room.keysAvaliable <= 0) return false;
        chests.Clear();
        room.gameObject.GetComponentsInChildren(chests);
        foreach (var chest in chests)
        {
            var button = chest.GetComponent<Button>();
            if (chest.isOpened || button == null || !buttons.Reachable(button, out at)) continue;
            chestsOpened++;
            return true;
        }
        return false;
    }
}
