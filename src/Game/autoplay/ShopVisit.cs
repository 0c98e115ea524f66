using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The bot's trips to the shop: now and then on the start screen it opens the shop, looks
/// through the sections for an item for sale it can afford, buys it (which puts it on), closes
/// the new-item panel and goes back to play. Every step is a press the bot makes.
/// </summary>
public sealed class ShopVisit
{
    public const string shopButton = "ShopButton", backButton = "ShopBackButton", buyButton = "BuyWithGemButton",
        newItemCloseButton = "UnlockedPanelCloseButton", sectionButton = "ShopSectionButton";
    private const int sectionCount = 3, maxPresses = 24, maxScansForButton = 40;

    /// <summary>Every this many start screens the bot goes in even without the shop's badge.</summary>
    public int visitEvery = 4;

    /// <summary>Off: the bot never goes in (a run that must keep its gems).</summary>
    public bool enabled = true;

    /// <summary>Gems kept back for what matters more (the next upgrade): an item must leave this many.</summary>
    public int reserve;

    public int visits, itemsBought;
    private readonly List<ShopItemController> tiles = new();
    private int startScreens, presses, scans, section;
    private bool wanted, inside, buyPending, lookOnly, introduced;

    /// <summary>While a visit is wanted or under way the run waits.</summary>
    public bool holdsRun => wanted;

    /// <summary>The bot is in the shop: the visit goes on before any other.</summary>
    public bool isInside => wanted && inside;

    /// <summary>The onboarding handed this visit over.</summary>
    public bool isIntroduced => wanted && introduced;

    /// <summary>A new scene: a start screen (not a revive) may get a visit.</summary>
    public void NewScene()
    {
        inside = buyPending = lookOnly = introduced = false;
        presses = scans = section = 0;
        wanted = false;
        // Until the onboarding has introduced the shop, the bot leaves it to that step.
        if (!enabled || SaveLoadManager.isRevive || SaveLoadManager.Instance?.playerData.onBoardingCompleted != true) return;
        startScreens++;
        wanted = startScreens % visitEvery == 0 || ShopUI.ShouldShowShopBadge();
    }

    /// <summary>
    /// The onboarding points at the shop: the bot goes in whatever its schedule, and buys what
    /// it can unless it must keep its gems, in which case it only looks and comes out.
    /// </summary>
    public void Introduce()
    {
        inside = buyPending = false;
        presses = scans = section = 0;
        lookOnly = !enabled;
        wanted = introduced = true;
    }

    /// <summary>The next press of the visit, if any; call after <see cref="ScreenButtons.Scan"/>.</summary>
    public bool Next(ScreenButtons buttons, out Vector2 at)
    {
        at = default;
        if (!wanted) return false;
        if (!inside) return Enter(buttons, out at);
        if (++presses > maxPresses || lookOnly) return Leave(buttons, out at);
        if (buttons.Find(newItemCloseButton, out at)) return true;
        if (buyPending && buttons.Find(buyButton, out at))
        {
            buyPending = false;
            itemsBought++;
            return true;
        }
        if (AffordableTile(buttons, out at))
        {
            buyPending = true;
            return true;
        }
        if (section + 1 < sectionCount && buttons.Find(sectionButton + (section + 1), out at))
        {
            section++;
            return true;
        }
        return Leave(buttons, out at);
    }

    private bool Enter(ScreenButtons buttons, out Vector2 at)
    {
        if (buttons.Find(shopButton, out at))
        {
            inside = true;
            visits++;
            return true;
        }
        // No button to go in by (the menu rule hides it), or one that stays covered: play on.
        if (EngineObject.FindObjectOfType<ShopButton>() == null || ++scans > maxScansForButton) wanted = false;
        return false;
    }

    private bool Leave(ScreenButtons buttons, out Vector2 at)
    {
        wanted = false;
        return buttons.Find(backButton, out at);
    }

    /// <summary>A tile on show that is for sale and within the gems held.</summary>
    private bool AffordableTile(ScreenButtons buttons, out Vector2 at)
    {
        at = default;
        var money = SaveLoadManager.Instance?.playerData.currentMoney ?? 0;
        tiles.Clear();
        var roots = GameLoop.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].activeInHierarchy) roots[i].GetComponentsInChildren(tiles);
        foreach (var tile in tiles)
        {
            if (tile.isUnlocked || tile.price <= 0 || tile.price > money - reserve || tile.toClaim) continue;
            var card = tile.backgroundImage.gameObject.GetComponent<Button>();
            if (card != null && buttons.Reachable(card, out at)) return true;
        }
        return false;
    }
}
